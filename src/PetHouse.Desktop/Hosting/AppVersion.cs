using System.Reflection;

namespace PetHouse.Desktop.Hosting;

/// <summary>The game's version as the build stamped it: the packaging script passes it to the build.</summary>
public static class AppVersion
{
    public static string Informational { get; } =
        typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(AppVersion).Assembly.GetName().Version?.ToString()
        ?? "unknown";
}
