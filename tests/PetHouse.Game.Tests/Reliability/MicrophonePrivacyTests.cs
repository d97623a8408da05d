using PetHouse.Engine.Audio;
using PetHouse.Engine.Hosting;

namespace PetHouse.Game.Tests.Reliability;

/// <summary>
/// What the child says to the pet stays in memory: after a long talk in every room, neither the save
/// folder nor the temporary folder holds anything new but the saved preferences and platform settings.
/// </summary>
[Collection(ProcessWide.Name)]
public sealed class MicrophonePrivacyTests : IDisposable
{
    private static readonly string[] Rooms = ["MainRoom", "BathRoom", "BedRoom", "PlayGround", "Gym"];

    private readonly string temp = Directory.CreateTempSubdirectory("pethouse-tmp-").FullName;
    private readonly string? previousTemp = Environment.GetEnvironmentVariable("TMPDIR");

    public MicrophonePrivacyTests() => Environment.SetEnvironmentVariable("TMPDIR", temp);

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("TMPDIR", previousTemp);
        Directory.Delete(temp, recursive: true);
    }

    [Fact]
    public void Talking_to_the_pet_in_every_room_writes_no_recording_to_disk()
    {
        // The game's save folder is made under the private temporary folder too; it is checked on its own.
        using var game = new TestGame(saveToDisk: true);
        game.Settings.GrantPermissions = true;
        var microphone = new TestMicrophone();
        game.World.Microphone.AddDevice(microphone);
        var voice = new float[HeadlessHost.AudioFramesPerStep];
        var random = new Random(5);
        var heard = 0;

        foreach (var room in Rooms)
        {
            game.Load(room);
            for (var frame = 0; frame < 20 * 60; frame++)
            {
                var talking = frame % 240 < 120;
                for (var i = 0; i < voice.Length; i++) voice[i] = talking ? (float)(random.NextDouble() * 1.2 - 0.6) : 0f;
                microphone.Feed(voice);
                game.Host.Step();
                heard = Math.Max(heard, game.World.Microphone.GetPosition(null));
            }
        }
        game.World.Shutdown();

        Assert.True(microphone.OpenCount > 0 && heard > 0, "the pet never listened, so the test proves nothing");
        Assert.All(Directory.GetFiles(game.SaveFolder!, "*", SearchOption.AllDirectories),
            file => Assert.Contains(Path.GetFileName(file), new[] { "prefs.json", "settings.json" }));
        Assert.DoesNotContain(Directory.GetFileSystemEntries(temp, "*", SearchOption.AllDirectories),
            entry => !entry.StartsWith(game.SaveFolder!, StringComparison.Ordinal));
    }
}
