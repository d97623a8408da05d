using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Parents;

/// <summary>
/// The parents' choices, read and written through the preferences store. Every change is saved at once;
/// a stored value out of range reads as the default.
/// </summary>
public sealed class ParentsSettings(World world)
{
    public const string MusicVolumeKey = "MusicVolume";
    public const string SoundsVolumeKey = "SoundsVolume";
    public const string VoiceVolumeKey = "VoiceVolume";

    /// <summary>Minutes of play a day: one of <see cref="PlayLimits"/>; 0 = no limit.</summary>
    public const string PlayLimitKey = "PlayLimitMinutes";

    /// <summary>1 = the pet may send a reminder after a day away; anything else sends none.</summary>
    public const string NotificationsKey = "Notifications";

    /// <summary>Volumes are whole percent.</summary>
    public const int FullVolume = 100;

    private static readonly int[] Limits = [0, 15, 30, 60];

    public static IReadOnlyList<int> PlayLimits => Limits;

    private PreferencesStore Prefs => world.Prefs;

    public int Volume(SoundKind kind) => Prefs.GetInt(VolumeKey(kind), FullVolume) is var v and >= 0 and <= FullVolume ? v : FullVolume;

    public void SetVolume(SoundKind kind, int percent)
    {
        Save(VolumeKey(kind), Math.Clamp(percent, 0, FullVolume));
        world.Audio.SetVolume(kind, Volume(kind) / (float)FullVolume);
    }

    /// <summary>Off: the pet never listens and no capture device is opened.</summary>
    public bool Microphone
    {
        get => world.Microphone.Enabled;
        set
        {
            world.Microphone.Enabled = value;
            Prefs.Save();
        }
    }

    public MicrophoneSensitivity Sensitivity
    {
        get => world.Microphone.Sensitivity;
        set
        {
            world.Microphone.Sensitivity = value;
            Prefs.Save();
        }
    }

    /// <summary>Gentle play: the mini-games slow down and forgive more.</summary>
    public bool Gentle
    {
        get => GentlePlay.IsOn(Prefs);
        set
        {
            GentlePlay.Set(Prefs, value);
            Prefs.Save();
        }
    }

    public int PlayLimitMinutes
    {
        get => Prefs.GetInt(PlayLimitKey) is var minutes && IsOffered(minutes) ? minutes : 0;
        set
        {
            if (!IsOffered(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Not one of the offered limits.");
            Save(PlayLimitKey, value);
        }
    }

    public bool Notifications
    {
        get => Prefs.GetInt(NotificationsKey) == 1;
        set => Save(NotificationsKey, value ? 1 : 0);
    }

    /// <summary>Hands the saved volumes to the mixer: at start and after a fresh start.</summary>
    public void ApplyVolumes()
    {
        foreach (var kind in Enum.GetValues<SoundKind>()) world.Audio.SetVolume(kind, Volume(kind) / (float)FullVolume);
    }

    private static bool IsOffered(int minutes) => Array.IndexOf(Limits, minutes) >= 0;

    private static string VolumeKey(SoundKind kind) => kind switch
    {
        SoundKind.Music => MusicVolumeKey,
        SoundKind.Voice => VoiceVolumeKey,
        _ => SoundsVolumeKey,
    };

    private void Save(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }
}
