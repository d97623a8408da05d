/*
 * Builds a scene with a nested object and one kept across scenes, both storing a preference when
 * destroyed, then shuts the world down and reads the values back from disk. The save folder is
 * temporary and belongs to the test instance, which deletes it on disposal.
 */
using PetHouse.Engine;
using PetHouse.Engine.Hosting;

namespace PetHouse.Engine.Tests.Core;

/// <summary>Closing the game ends the scene as a scene change does, so nothing a destroyed-moment saves is lost.</summary>
public sealed class QuitTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quit").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Stores its count when destroyed, as a best-score label does.</summary>
    private sealed class SavesOnDestroy : Behaviour
    {
        public string Key = "";
        public int Value;
        /// <summary>
        /// Writes to the store only in memory terms of this test's concern: the values must reach
        /// the file through the save that follows the destruction.
        /// </summary>
        protected override void OnDestroyed() => Prefs.SetInt(Key, Value);
    }

    [Fact]
    public void A_quit_runs_every_objects_destroyed_moment_kept_ones_and_children_too_and_then_saves()
    {
        var host = new HeadlessHost(new WorldSettings { SaveFolder = folder });
        host.World.Scenes.Add("Game", w =>
        {
            var parent = w.CreateObject("Board");
            var child = w.CreateObject("Score");
            child.Transform.SetParent(parent.Transform);
            var score = child.AddBehaviour<SavesOnDestroy>();
            score.Key = "highScore";
            score.Value = 7;
            var kept = w.CreateObject("Music");
            w.KeepAcrossScenes(kept);
            var music = kept.AddBehaviour<SavesOnDestroy>();
            music.Key = "musicPlayed";
            music.Value = 1;
        });
        host.LoadScene("Game");
        host.Step();

        host.World.Shutdown();

        // A second store on the same folder sees just what was written to file, so a shutdown that
        // saved before destroying the objects would fail here.
        var again = new PreferencesStore(folder, new Log(() => 0));
        Assert.Equal(7, again.GetInt("highScore"));
        Assert.Equal(1, again.GetInt("musicPlayed"));
        Assert.Empty(host.World.Roots);
    }
}
