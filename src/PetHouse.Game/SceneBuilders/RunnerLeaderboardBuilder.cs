/*
 * Lays out the score table over the slowly scrolling meadow, with placeholder text in each row.
 * The loop keeps the name and score labels in two arrays that share one index, so entry i of both
 * belongs to rank i + 1. Those arrays go to the RunnerLeaderboard behaviour, which also answers
 * the back button.
 */
using System.Globalization;
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using PetHouse.Game.MiniGames.Runner;
using PetHouse.Game.Shell;

namespace PetHouse.Game.SceneBuilders;

/// <summary>The runner's top ten, in landscape: a panel of ten rows (rank, name, score) and a back button.</summary>
public sealed class RunnerLeaderboardBuilder : ISceneBuilder
{
    private const float RowHeight = 37f;

    public string SceneName => RunnerScenes.Leaderboard;

    public void Build(World world)
    {
        RunnerScenery.Build(world, groundScroll: 0.4f, sunAt: new Vector2(3.7f, 1.7f));
        var canvas = RunnerScenery.Canvas(world, "LeaderboardCanvas");
        var panel = RunnerScenery.Panel(canvas, "Panel", UiKit.Center, Vector2.Zero, new Vector2(600, 472)).Transform;
        UiKit.Image(panel, "Star", RunnerArt.Star, UiKit.Top, new Vector2(-118, -40), new Vector2(52, 52));
        UiKit.Image(panel, "Star2", RunnerArt.Star, UiKit.Top, new Vector2(118, -40), new Vector2(52, 52));
        UiKit.Label(panel, "Title", "Top 10", 46, UiKit.Top, new Vector2(0, -40), new Vector2(240, 60));
        var scores = new Text[RunnerRanks.Count];
        var names = new Text[RunnerRanks.Count];
        for (var i = 0; i < RunnerRanks.Count; i++)
        {
            // Rows step down from the panel's top edge: row 0 sits at -96 and, with ten rows, the
            // last at -96 - 9 * 37 = -429, inside the 472-unit panel.
            var y = -96 - i * RowHeight;
            if (i % 2 == 0)
            {
                var stripe = UiKit.Image(panel, "Stripe" + (i + 1), ShellArt.Solid, UiKit.Top, new Vector2(0, y), new Vector2(540, RowHeight - 3),
                    Color.FromHex(ShellArt.Peach));
                // The stripe has to stretch to 540 by 34 units, whatever the proportions of its
                // picture.
                stripe.PreserveAspect = false;
            }
            // Right alignment keeps the dots of "9." and "10." in one column.
            Cell(panel, "Rank" + (i + 1), (i + 1).ToString(CultureInfo.InvariantCulture) + ".", new Vector2(-230, y), 60, TextAnchor.MiddleRight);
            names[i] = Cell(panel, "UserName" + (i + 1), "", new Vector2(-10, y), 340, TextAnchor.MiddleLeft);
            scores[i] = Cell(panel, "Score" + (i + 1), "0", new Vector2(214, y), 110, TextAnchor.MiddleRight);
        }
        var board = new RunnerLeaderboard { Score = scores, UserName = names };
        UiKit.Button(canvas, "Button - Back", ShellArt.Blue, UiKit.TopLeft, new Vector2(58, -58), new Vector2(84, 84), ShellArt.IconBack, null,
            () => board.OnButtonBack());
        world.CreateObject("MiniGame5_Leaderboard").AddBehaviour(board);
    }

    private static Text Cell(Transform panel, string name, string text, Vector2 at, float width, TextAnchor alignment)
    {
        var label = UiKit.Label(panel, name, text, 26, UiKit.Top, at, new Vector2(width, RowHeight - 4));
        label.Alignment = alignment;
        return label;
    }
}
