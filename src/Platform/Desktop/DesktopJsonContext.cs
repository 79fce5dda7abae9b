using System.Text.Json.Serialization;

namespace TorvikRide.Platform.Desktop
{
    [JsonSourceGenerationOptions(WriteIndented = true)]
    [JsonSerializable(typeof(DesktopGamesState))]
    internal sealed partial class DesktopJsonContext : JsonSerializerContext
    {
    }
}
