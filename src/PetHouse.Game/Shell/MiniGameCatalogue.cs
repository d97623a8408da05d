namespace PetHouse.Game.Shell;

/// <summary>One mini-game as the house presents it: its number (its picture), its name, its first scene and its button colour.</summary>
public sealed record MiniGameEntry(int Number, string Title, string Scene, (string Face, string Edge) Colour);

/// <summary>The five mini-games in the hub's order: the hub's buttons and the cards between scenes both show them.</summary>
public static class MiniGameCatalogue
{
    public static readonly IReadOnlyList<MiniGameEntry> All =
    [
        new(1, "Bug Blaster", SceneNames.Shooter, ShellArt.Red),
        new(2, "Tap Tiles", SceneNames.Tiles, ShellArt.Purple),
        new(3, "Math Run", SceneNames.MathRunner, ShellArt.Blue),
        new(4, "Jump Up", SceneNames.Jumper, ShellArt.Green),
        new(5, "Runner", SceneNames.Runner, ShellArt.Orange),
    ];
}
