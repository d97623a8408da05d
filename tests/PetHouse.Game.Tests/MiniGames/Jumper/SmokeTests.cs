/*
 * Starts a run that nobody steers, steps it a second at a time until game over or 20 seconds, and
 * prints the outcome.
 */
namespace PetHouse.Game.Tests.MiniGames.Jumper;

public class SmokeTests
{
    [Fact]
    public void A_run_climbs_and_ends()
    {
        var scene = new JumperScene();
        Assert.Equal("main", scene.Showing());
        scene.Play();
        for (var i = 0; i < 20 && !scene.Manager.isGameOver; i++) scene.Run(1f);
        Console.WriteLine($"score {scene.Manager.score} over {scene.Manager.isGameOver} y {scene.Player.Transform.Position.Y} cam {scene.World.MainCamera!.Transform.Position}");
    }
}
