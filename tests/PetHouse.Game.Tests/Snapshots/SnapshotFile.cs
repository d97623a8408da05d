using System.Runtime.CompilerServices;
using System.Text;

namespace PetHouse.Game.Tests.Snapshots;

/// <summary>
/// Compares a record with the checked-in snapshot of the same name. A missing snapshot, or any when
/// PETHOUSE_UPDATE_SNAPSHOTS=1, is written into the source folder and the test fails saying so, so that
/// a new or renewed snapshot is always looked at before it is committed.
/// </summary>
public static class SnapshotFile
{
    public const string UpdateVariable = "PETHOUSE_UPDATE_SNAPSHOTS";
    private const int ShownDifferences = 40;

    public static void Match(string name, string actual)
    {
        var fileName = name + ".snapshot.txt";
        var source = Path.Combine(SourceFolder(), fileName);
        var copied = Path.Combine(AppContext.BaseDirectory, "Snapshots", fileName);
        if (Environment.GetEnvironmentVariable(UpdateVariable) == "1" || !File.Exists(copied) && !File.Exists(source))
        {
            File.WriteAllText(source, actual);
            Assert.Fail($"The snapshot {source} was written; read it, then commit it and say why it changed.");
        }
        // The copy beside the tests is the one that was built; the source one is newer after an update.
        var expected = File.ReadAllText(File.Exists(source) ? source : copied).ReplaceLineEndings("\n");
        if (expected == actual) return;
        var actualPath = Path.Combine(Path.GetTempPath(), "pethouse-snapshots", fileName);
        Directory.CreateDirectory(Path.GetDirectoryName(actualPath)!);
        File.WriteAllText(actualPath, actual);
        Assert.Fail($"{name} differs from its snapshot {source} (- snapshot, + now); the whole record is in {actualPath}; " +
                    $"run with {UpdateVariable}=1 to take it as the new snapshot.\n{Diff(expected, actual)}");
    }

    /// <summary>The differing lines with a line of context around each stretch, at most <see cref="ShownDifferences"/> of them.</summary>
    public static string Diff(string expected, string actual)
    {
        var a = expected.Split('\n');
        var b = actual.Split('\n');
        var edits = Edits(a, b);
        var text = new StringBuilder();
        var shown = 0;
        for (var i = 0; i < edits.Count && shown < ShownDifferences; i++)
        {
            var (kind, line) = edits[i];
            var near = kind != ' ' || (i > 0 && edits[i - 1].Kind != ' ') || (i + 1 < edits.Count && edits[i + 1].Kind != ' ');
            if (!near) continue;
            if (kind != ' ') shown++;
            text.Append(kind).Append(' ').Append(line).Append('\n');
        }
        var total = edits.Count(e => e.Kind != ' ');
        if (total > shown) text.Append($"... and {total - shown} more differing lines\n");
        return text.ToString();
    }

    /// <summary>A shortest edit script by longest common subsequence: ' ' kept, '-' only in the snapshot, '+' only now.</summary>
    private static List<(char Kind, string Line)> Edits(string[] a, string[] b)
    {
        var common = new int[a.Length + 1, b.Length + 1];
        for (var i = a.Length - 1; i >= 0; i--)
        for (var j = b.Length - 1; j >= 0; j--)
            common[i, j] = a[i] == b[j] ? common[i + 1, j + 1] + 1 : Math.Max(common[i + 1, j], common[i, j + 1]);
        var edits = new List<(char, string)>();
        int x = 0, y = 0;
        while (x < a.Length || y < b.Length)
        {
            if (x < a.Length && y < b.Length && a[x] == b[y]) { edits.Add((' ', a[x])); x++; y++; }
            else if (x < a.Length && (y == b.Length || common[x + 1, y] >= common[x, y + 1])) edits.Add(('-', a[x++]));
            else edits.Add(('+', b[y++]));
        }
        return edits;
    }

    private static string SourceFolder([CallerFilePath] string thisFile = "") => Path.GetDirectoryName(thisFile)!;
}
