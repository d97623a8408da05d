using PetHouse.Engine;
using PetHouse.Engine.Ui;
using PetHouse.Phone;

namespace PetHouse.Game.Parents;

/// <summary>
/// A question a grown-up answers at once and a child who cannot read yet cannot: a product of two
/// numbers written in words, answered on big digit buttons. A new question each time it opens and after
/// every wrong answer; the third wrong answer, the close button or the back key closes it. It stands
/// before every way out of the game and before the parents' corner. For a way out it then shows the
/// address and opens it only on a second, explicit tap.
/// </summary>
public sealed class ParentalGate : Behaviour
{
    public const string RESOURCE = "ParentalGate";
    public const int MaxWrongAnswers = 3;
    public const int MaxDigits = 2;

    private static readonly string[] NumberWords = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine"];

    public required Text Question { get; init; }
    public required Text Answer { get; init; }
    public required Text Hint { get; init; }
    public required SceneObject AskBox { get; init; }
    public required SceneObject LeaveBox { get; init; }
    public required Text Address { get; init; }

    /// <summary>What a right answer lets through; for a way out, what the second tap opens instead.</summary>
    public Action? Passed { get; set; }

    public string? Outside { get; set; }

    public int Expected { get; private set; }
    public int WrongAnswers { get; private set; }

    private string typed = "";

    /// <summary>Opens the gate over the current scene; <paramref name="passed"/> runs after a right answer.</summary>
    public static ParentalGate Ask(World world, Action passed)
    {
        var gate = Open(world);
        gate.Passed = passed;
        return gate;
    }

    /// <summary>Opens the gate before an address outside the game; after a right answer a second tap opens it.</summary>
    public static ParentalGate AskToOpen(World world, string address)
    {
        var gate = Open(world);
        gate.Outside = address;
        return gate;
    }

    /// <summary>True while a gate is open: the scene's own back-key handling stands aside.</summary>
    public static bool IsOpen(World world) => world.FindBehaviour<ParentalGate>() is not null;

    private static ParentalGate Open(World world) =>
        world.Resources.Instantiate(RESOURCE).GetBehaviour<ParentalGate>()
        ?? throw new InvalidOperationException($"The resource \"{RESOURCE}\" has no gate.");

    /// <summary>Runs once before the first frame: the first question.</summary>
    protected override void OnStart()
    {
        LeaveBox.SetActive(false);
        NewQuestion();
    }

    protected override void OnEnabled() => World.Modals.Open(this);

    protected override void OnDisabled() => World.Modals.Close(this);

    /// <summary>Every frame: the back key closes the gate.</summary>
    protected override void OnUpdate()
    {
        if (TakeBackKey()) Close();
    }

    public void Type(int digit)
    {
        if (typed.Length >= MaxDigits) return;
        typed += (char)('0' + digit);
        Answer.Value = typed;
    }

    public void Delete()
    {
        if (typed.Length == 0) return;
        typed = typed[..^1];
        Answer.Value = typed;
    }

    public void Confirm()
    {
        if (typed.Length == 0) return;
        if (int.Parse(typed, System.Globalization.CultureInfo.InvariantCulture) == Expected)
        {
            Pass();
            return;
        }
        WrongAnswers++;
        if (WrongAnswers >= MaxWrongAnswers)
        {
            Close();
            return;
        }
        NewQuestion();
        Hint.Value = "Not quite. Try this one:";
    }

    /// <summary>The second tap on a way out: the address goes to the desktop's own program.</summary>
    public void OpenOutside()
    {
        if (Outside is { } address) World.Phone.Addresses.OpenURL(address);
        Close();
    }

    public void Close() => Destroy(SceneObject);

    private void Pass()
    {
        if (Outside is { } address)
        {
            AskBox.SetActive(false);
            Address.Value = Wrapped(address);
            LeaveBox.SetActive(true);
            return;
        }
        Close();
        Passed?.Invoke();
    }

    /// <summary>An address broken into lines that fit the panel, at its slashes, question mark and ampersands where it can.</summary>
    public static string Wrapped(string address, int width = 30)
    {
        var lines = new List<string>();
        var rest = address;
        while (rest.Length > width)
        {
            var cut = rest.LastIndexOfAny(['/', '?', '&'], width - 1);
            if (cut <= 0) cut = width - 1;
            lines.Add(rest[..(cut + 1)]);
            rest = rest[(cut + 1)..];
        }
        lines.Add(rest);
        return string.Join('\n', lines);
    }

    private void NewQuestion()
    {
        var a = World.Random.Next(3, 10);
        var b = World.Random.Next(3, 10);
        Expected = a * b;
        Question.Value = $"What is {NumberWords[a]}\ntimes {NumberWords[b]}?";
        typed = "";
        Answer.Value = "";
    }
}
