using PetHouse.Engine;

namespace PetHouse.Game.Shell;

/// <summary>
/// The permission question the desktop asks in the phone's place: a dialog with Allow and Don't allow.
/// It answers the runtime-permission service once per question.
/// </summary>
public sealed class ConsentDialog : Behaviour, IConsentDialog
{
    /// <summary>The dialog's panel, hidden until a question comes.</summary>
    public SceneObject? Dialog;

    private Action<bool>? answer;

    /// <summary>Runs once, when the object is first active: permission questions come here from now on.</summary>
    protected override void OnCreated() => World.Phone.Permissions.ConsentDialog = this;

    /// <summary>Runs when the dialog is destroyed: questions no longer come here.</summary>
    protected override void OnDestroyed()
    {
        if (World.Phone.Permissions.ConsentDialog == this) World.Phone.Permissions.ConsentDialog = null;
    }

    public bool IsAsking => answer is not null;

    public void Ask(IReadOnlyList<string> permissions, Action<bool> reply)
    {
        answer = reply;
        Dialog?.SetActive(true);
    }

    public void Allow() => Answer(true);

    public void Deny() => Answer(false);

    private void Answer(bool yes)
    {
        var reply = answer;
        answer = null;
        Dialog?.SetActive(false);
        reply?.Invoke(yes);
    }
}
