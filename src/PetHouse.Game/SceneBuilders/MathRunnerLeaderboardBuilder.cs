/*
 * Builds the score board by making one row per leaderboard place and collecting each row's name
 * and score labels in two arrays. The arrays go to MathRunnerLeaderboard, which owns the contents;
 * the ranks are written here because they never change.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Ui;
using PetHouse.Game.MiniGames.MathRunner;
using PetHouse.Game.Shell;

namespace PetHouse.Game.SceneBuilders;

/// <summary>The top ten on a board of two columns of five, rank 1 at the top left, and the way back.</summary>
public sealed class MathRunnerLeaderboardBuilder : ISceneBuilder
{
    public string SceneName => MathRunnerScenes.Leaderboard;

    public void Build(World world)
    {
        MathRunnerSceneKit.Camera(world);
        MathRunnerSceneKit.Prairie(world);
        var canvas = UiKit.Canvas(world, "LeaderboardCanvas", 0);
        MathRunnerSceneKit.Wash(canvas.Transform);
        MathRunnerSceneKit.Sign(canvas.Transform, "Top Ten", UiKit.Top, new Vector2(0, -70), new Vector2(380, 110), 52);
        var board = UiKit.Image(canvas.Transform, "Board", ShellArt.Panel(880, 360), UiKit.Center, new Vector2(0, -70), new Vector2(880, 360));

        // Both arrays are indexed by rank minus one, so the same index in each belongs to the same
        // row.
        var scores = new Text?[MathRunnerPrefs.LeaderboardSize];
        var names = new Text?[MathRunnerPrefs.LeaderboardSize];
        for (var i = 0; i < MathRunnerPrefs.LeaderboardSize; i++)
        {
            // Indexes 0 to 4 fill the left column and later ones the right, 66 apart for rows 58
            // high. Index 7 gives x 220 and y 140 - 2 * 66 = 8. The split is fixed at five per
            // column: an index of 10 would land on the row of index 5.
            var x = i < 5 ? -220f : 220f;
            var y = 140f - (i % 5) * 66f;
            var row = UiKit.Image(board.Transform, $"Row{i + 1}", ShellArt.Panel(410, 58, i == 0 ? "#FFE9A8" : "#FFFFFF"), UiKit.Center,
                new Vector2(x, y), new Vector2(410, 58));
            UiKit.Label(row.Transform, "Rank", MathRunnerPrefs.Number(i + 1), 30, new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(46, 50),
                Color.FromHex("#D97A1E"));
            names[i] = UiKit.Label(row.Transform, "UserName", "", 24, UiKit.Center, new Vector2(-10, 0), new Vector2(250, 50));
            scores[i] = UiKit.Label(row.Transform, "Score", "0", 30, new Vector2(1, 0.5f), new Vector2(-44, 0), new Vector2(80, 50));
        }
        // Added once the loop has filled both arrays, and before the back button, which binds to
        // it.
        var leaderboard = canvas.AddBehaviour(new MathRunnerLeaderboard { Score = scores, UserName = names });
        UiKit.Button(canvas.Transform, "Button - Back", ShellArt.Blue, UiKit.TopLeft, new Vector2(56, -52), new Vector2(84, 84),
            ShellArt.IconBack, null, leaderboard.OnButtonBack);
    }
}
