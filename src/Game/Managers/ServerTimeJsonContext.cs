using System.Text.Json.Serialization;

namespace TorvikRide.Game.Managers
{
    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(ServerTimeResponse))]
    internal sealed partial class ServerTimeJsonContext : JsonSerializerContext
    {
    }
}
