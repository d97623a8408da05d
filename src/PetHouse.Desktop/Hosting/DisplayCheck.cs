namespace PetHouse.Desktop.Hosting;

/// <summary>Tells whether a window can open: raylib crashes instead of failing when no display exists.</summary>
public static class DisplayCheck
{
    public const string Missing = "Pet House needs a desktop display (DISPLAY or WAYLAND_DISPLAY is not set).";

    /// <summary>On Linux and the BSDs a window needs an X or Wayland display; elsewhere there is always a desktop.</summary>
    public static bool HasDisplay(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }
}
