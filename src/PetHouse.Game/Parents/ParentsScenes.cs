namespace PetHouse.Game.Parents;

/// <summary>The parents' corner scene, which joins the build list after every other scene.</summary>
public static class ParentsScenes
{
    public const string Corner = "ParentsCorner";

    public static IReadOnlyList<string> All => [Corner];
}
