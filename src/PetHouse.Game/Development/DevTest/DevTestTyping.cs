using PetHouse.Engine;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.Development.DevTest;

/// <summary>Shows what is typed into the on-screen keyboard in a label and logs the finished entry.</summary>
public sealed class DevTestTyping : Behaviour
{
    private bool reported = true;

    public Text? Label { get; set; }

    /// <summary>Opens the keyboard; the entry is shown and logged as it is typed and submitted.</summary>
    public void Begin()
    {
        Input.Keyboard.Open();
        reported = false;
    }

    protected override void OnUpdate()
    {
        var keyboard = Input.Keyboard;
        if (reported) return;
        if (Label is not null) Label.Value = keyboard.Text;
        if (!keyboard.Done) return;
        reported = true;
        Log.Info($"Typed: {keyboard.Text}");
    }
}
