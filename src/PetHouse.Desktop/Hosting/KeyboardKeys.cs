using PetHouse.Engine;

namespace PetHouse.Desktop.Hosting;

/// <summary>The keys that edit the on-screen keyboard's text while it shows.</summary>
public static class KeyboardKeys
{
    /// <summary>Runs when a key goes down: Backspace removes a letter, Enter submits.</summary>
    public static void Apply(OnScreenKeyboard keyboard, Key key)
    {
        if (!keyboard.Visible) return;
        if (key == Key.Backspace) keyboard.Backspace();
        else if (key == Key.Enter) keyboard.Submit();
    }
}
