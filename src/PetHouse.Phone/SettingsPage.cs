using PetHouse.Engine;

namespace PetHouse.Phone;

/// <summary>
/// The application's settings page. On the desktop the microphone is set in the system's sound
/// settings, so those open where a known program exists; otherwise the log explains where to look.
/// Either way the game is then told it was left and came back, as a phone reports the return from
/// the settings page, so the game asks again.
/// </summary>
public sealed class SettingsPage(World world, ExternalPrograms programs)
{
    private static readonly (string Program, string[] Arguments)[] SoundSettings =
    [
        ("pavucontrol", ["--tab=4"]),
        ("gnome-control-center", ["sound"]),
        ("systemsettings", ["kcm_pulseaudio"]),
    ];

    /// <summary>How often the page was opened.</summary>
    public int OpenCount { get; private set; }

    /// <summary>Opens the settings page of the package; true when a settings program was started.</summary>
    public bool OpenApplicationDetails(string packageName)
    {
        OpenCount++;
        world.Log.Info($"Opening the settings page of {packageName}");
        var started = StartSoundSettings();
        if (!started)
            world.Log.Warning("No sound settings program was found: allow the microphone in your system's sound settings, then come back to the game.");
        world.SetPaused(true);
        world.SetPaused(false);
        return started;
    }

    private bool StartSoundSettings()
    {
        foreach (var (program, arguments) in SoundSettings)
            if (programs.Exists(program)) return programs.Start(program, arguments);
        return false;
    }
}
