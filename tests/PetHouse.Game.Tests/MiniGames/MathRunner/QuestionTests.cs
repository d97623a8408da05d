/*
 * Draws thousands of questions from the controller of a real math runner scene and checks them as
 * a player would see them. Each pass calls SetQuestionAnswers, reads the numbers, sign and two
 * answers back from the labels as text, and compares them with an answer the test works out
 * itself. Which button is right comes from the world's Play state, so labels and state are checked
 * against each other. Sets and flags gathered over the loop show that the signs, both buttons and
 * negative results turn up.
 */
using PetHouse.Game.MiniGames.MathRunner;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Tests.MiniGames.MathRunner;

public class QuestionTests
{
    [Fact]
    public void Every_drawn_question_is_a_sum_a_child_can_do_with_one_right_and_one_near_miss_answer()
    {
        var game = new MathRunnerWorld();
        game.Open(MathRunnerScenes.Game);
        var controller = game.Find<MathRunnerGame>();
        var signs = new HashSet<string>();

        for (var i = 0; i < 4000; i++)
        {
            controller.SetQuestionAnswers();
            var first = int.Parse(controller.FirstNumber!.Value);
            var second = int.Parse(controller.SecondNumber!.Value);
            var sign = controller.Operator!.Value;
            var shown = new[] { int.Parse(controller.FirstAnswer!.Value), int.Parse(controller.SecondAnswer!.Value) };
            // RightButton counts from 1, so it is shifted to an array index; 2 minus it picks the
            // other label. With RightButton 1 the right answer is shown[0] and the wrong one
            // shown[1]; with 2 they swap.
            var right = shown[game.Play.RightButton - 1];
            var wrong = shown[2 - game.Play.RightButton];
            signs.Add(sign);

            Assert.Equal(Solve(first, sign, second), right);
            Assert.InRange(Math.Abs(wrong - right), 1, 3);
            // A dividend can be as large as 100 (10 times 10), so for division the divisor and the
            // quotient are bounded instead, and the remainder must be 0 for Solve's integer
            // division to be exact.
            if (sign == "÷")
            {
                Assert.Equal(0, first % second);
                Assert.InRange(second, 1, 10);
                Assert.InRange(first / second, 1, 10);
            }
            else
            {
                Assert.InRange(first, 1, 10);
                Assert.InRange(second, 1, 10);
            }
        }

        Assert.Equal(["+", "-", "x", "÷"], signs.Order());
    }

    [Fact]
    public void Negative_answers_are_shown_with_a_minus_and_the_right_one_sits_on_either_button()
    {
        var game = new MathRunnerWorld();
        game.Open(MathRunnerScenes.Game);
        var controller = game.Find<MathRunnerGame>();
        var sawNegative = false;
        var buttons = new HashSet<int>();

        for (var i = 0; i < 2000; i++)
        {
            controller.SetQuestionAnswers();
            buttons.Add(game.Play.RightButton);
            // Only a subtraction of numbers from 1 to 10 can fall below zero, so other signs count
            // as 0 and are skipped.
            var right = controller.Operator!.Value == "-" ? int.Parse(controller.FirstNumber!.Value) - int.Parse(controller.SecondNumber!.Value) : 0;
            if (right >= 0) continue;
            sawNegative = true;
            var label = game.Play.RightButton == 1 ? controller.FirstAnswer! : controller.SecondAnswer!;
            Assert.Equal("-" + (-right), label.Value);
        }

        Assert.True(sawNegative);
        Assert.Equal([1, 2], buttons.Order());
    }

    private static int Solve(int first, string sign, int second) => sign switch
    {
        "+" => first + second,
        "-" => first - second,
        "x" => first * second,
        "÷" => first / second,
        _ => throw new InvalidOperationException($"Unknown sign \"{sign}\"."),
    };
}
