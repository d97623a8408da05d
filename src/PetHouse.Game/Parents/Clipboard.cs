using PetHouse.Engine;

namespace PetHouse.Game.Parents;

/// <summary>Text the game offers to copy (the saves folder's path); the desktop hands it to the system clipboard.</summary>
public sealed class Clipboard
{
    public string? Text { get; private set; }

    public event Action<string>? Copied;

    public void Copy(string text)
    {
        Text = text;
        Copied?.Invoke(text);
    }

    public static Clipboard Of(World world) => world.Services.GetOrAdd<Clipboard>();
}
