using System.Text.Json.Serialization;

namespace TorvikRide.Game.Achievements
{
    [JsonSerializable(typeof(AchievementProgressWrapper))]
    internal sealed partial class AchievementJsonContext : JsonSerializerContext
    {
    }
}
