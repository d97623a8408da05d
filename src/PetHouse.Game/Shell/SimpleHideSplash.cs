using System.Collections;
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.Shell;

/// <summary>
/// The splash: on phones with runtime permissions it asks for storage and the microphone, insists through
/// a panel that leads to the settings page, and loads the main scene (build index 1) once they are
/// granted. Each return to the game asks again until they are.
/// </summary>
public sealed class SimpleHideSplash : Behaviour
{
    /// <summary>Phones from this API level ask for permissions at run time.</summary>
    public const int RUNTIME_PERMISSIONS_API = 23;

    public SceneObject? PermissionsPanel;
    public Image? ImageFade;
    public int StayAlive = 2;

    public bool AlreadyAskedForPermission;
    public bool IsPermissionDenied;
    public bool IsRequestAnswered;

    private Sequence? panelTween;

    /// <summary>Runs once before the first frame: clears the fade image and, as the desktop reports no launch resume, runs the resume step once.</summary>
    protected override void OnStart()
    {
        ImageFade?.CrossFadeAlpha(0f, 0f, true);
        OnApplicationPause(false);
    }

    /// <summary>Runs when the game is paused (true) or running again (false): a running report asks, unless a request is under way.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused || AlreadyAskedForPermission) return;
        StartGame();
    }

    public void StartGame()
    {
        AlreadyAskedForPermission = true;
        if (ApiLevel(World) < RUNTIME_PERMISSIONS_API)
        {
            Schedule(nameof(HideMe), StayAlive);
            return;
        }
        StartSequence(nameof(RequestPermissions));
    }

    public void HideMe() => Scenes.Load(1);

    /// <summary>The phone's API level.</summary>
    public static int ApiLevel(World world) => world.Phone.ApiLevel;

    /// <summary>Opens the game's settings page; a failure is logged and otherwise ignored.</summary>
    public void OpenSettings()
    {
        try
        {
            World.Phone.SettingsPage.OpenApplicationDetails(World.Phone.Settings.PackageName);
        }
        catch (Exception e) when (e is not BehaviourFaultException)
        {
            Log.Error($"Could not open the settings page: {e.Message}");
        }
    }

    public void ShowPermissionPanel() => TweenPanel(1f);

    /// <summary>The permission panel's OK button.</summary>
    public void Confirm() => StartSequence(nameof(HidePermissionPanel));

    /// <summary>Asks for both permissions and waits for the first report.</summary>
    public IEnumerator RequestPermissions()
    {
        World.Phone.Permissions.Request(
            [Constants.PERMISSION_WRITE_EXTERNAL_STORAGE, Constants.PERMISSION_RECORD_AUDIO],
            _ => { IsRequestAnswered = true; IsPermissionDenied = false; },
            _ => { IsRequestAnswered = true; IsPermissionDenied = true; });
        while (!IsRequestAnswered) yield return null;
        IsRequestAnswered = false;
        if (IsPermissionDenied) ShowPermissionPanel();
        else Schedule(nameof(HideMe), StayAlive);
    }

    /// <summary>Hides the panel, then leaves for the settings page 0.35 s later.</summary>
    public IEnumerator HidePermissionPanel()
    {
        TweenPanel(0f);
        ImageFade?.CrossFadeAlpha(0f, 0.5f, true);
        yield return Wait.RealSeconds(0.35f);
        AlreadyAskedForPermission = false;
        OpenSettings();
    }

    private void TweenPanel(float scale)
    {
        if (PermissionsPanel is null) return;
        if (panelTween is not null) StopSequence(panelTween);
        panelTween = StartSequence(ScaleOver(PermissionsPanel.Transform, scale, 0.5f));
    }

    /// <summary>Eases the panel's scale to the target over real seconds.</summary>
    private IEnumerator ScaleOver(Transform target, float scale, float seconds)
    {
        var from = target.LocalScale;
        var to = new Vector3(scale, scale, scale);
        for (var t = 0f; t < seconds;)
        {
            yield return null;
            t += Time.RealDeltaTime;
            var k = Math.Min(1f, t / seconds);
            target.LocalScale = Vector3.Lerp(from, to, k * k * (3f - 2f * k));
        }
    }
}
