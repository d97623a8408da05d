using System.Numerics;
using PetHouse.Engine;

namespace PetHouse.Game.MiniGames.Shooter;

/// <summary>Stretches an object drawn for a 9:16 screen sideways to the screen's real width.</summary>
public sealed class AutoFix : Behaviour
{
    /// <summary>Runs once before the first frame: the x scale follows the screen's proportions.</summary>
    protected override void OnStart() =>
        Transform.LocalScale = new Vector3(Screen.Width / (Screen.Height * 9f / 16f), 1f, 1f);
}
