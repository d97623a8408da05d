using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.Parents;

/// <summary>The daily play-time buttons (off, 15, 30, 60 minutes): the chosen one shows green.</summary>
public sealed class PlayLimitChoice : Behaviour
{
    public required IReadOnlyList<Image> Faces { get; init; }
    public required Sprite ChosenSprite { get; init; }
    public required Sprite OtherSprite { get; init; }
    public required ParentsSettings Settings { get; init; }

    /// <summary>Runs each time the page is shown: the saved limit.</summary>
    protected override void OnEnabled() => Draw();

    public void Choose(int minutes)
    {
        Settings.PlayLimitMinutes = minutes;
        Draw();
    }

    private void Draw()
    {
        for (var i = 0; i < Faces.Count; i++)
            Faces[i].Sprite = ParentsSettings.PlayLimits[i] == Settings.PlayLimitMinutes ? ChosenSprite : OtherSprite;
    }
}
