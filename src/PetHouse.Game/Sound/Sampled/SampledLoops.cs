using System.Runtime.CompilerServices;
using MeltySynth;
using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Game.Sound.Synthesis;

namespace PetHouse.Game.Sound.Sampled;

/// <summary>
/// The music loops played on a SoundFont's sampled instruments. A loop rendered once is kept in the
/// <see cref="LoopCache"/>; one not rendered yet is rendered on a worker thread from the performance
/// of its built-in version, which plays until the sampled one is ready. The SoundFont (FluidR3_GM is
/// 148 MB in memory) is opened only while there are loops to render and let go of as soon as they are
/// done. Without a usable SoundFont nothing is rendered and the built-in loops play; the reason is
/// written once to each log that asks.
/// </summary>
public sealed class SampledLoops
{
    /// <summary>How many loops render at once.</summary>
    private const int RenderedAtOnce = 4;

    private readonly Lock gate = new();
    private readonly List<Request> pending = [];
    private readonly List<string> warnings = [];
    private readonly ConditionalWeakTable<Log, StrongBox<int>> warned = [];
    private readonly SoundFontSearch search;
    private readonly Action<string, SoundBuffer> finish;
    private Task worker = Task.CompletedTask;
    private bool fontFailed;
    private bool collectDue;
    private bool running;
    private int renders;
    private int fontLoads;

    private sealed record Request(string Tune, Performance Played, int Frames, bool Loop, Action<AudioClip> Ready);

    /// <param name="search">where the SoundFont was looked for, and what was found</param>
    /// <param name="cache">where rendered loops are kept</param>
    /// <param name="finish">makes a rendered buffer a finished sound in place (its level, its seam)</param>
    public SampledLoops(SoundFontSearch search, LoopCache cache, Action<string, SoundBuffer> finish)
    {
        this.search = search;
        this.finish = finish;
        Cache = cache;
        if (search.Warning is { } warning) warnings.Add(warning);
    }

    /// <summary>The SoundFont from the environment and the user's cache folder.</summary>
    public static SampledLoops FromEnvironment(Action<string, SoundBuffer> finish) =>
        new(SoundFontSearch.Run(Environment.GetEnvironmentVariable),
            new LoopCache(LoopCache.DefaultFolder(Environment.GetEnvironmentVariable, OperatingSystem.IsWindows())), finish);

    public LoopCache Cache { get; }

    /// <summary>The SoundFont in use, or null when the built-in instruments play.</summary>
    public SoundFontFile? Font
    {
        get
        {
            lock (gate) return fontFailed ? null : search.Found;
        }
    }

    /// <summary>
    /// Renders in another process instead of this one: given the tunes, it renders them into the same
    /// cache and returns null, or returns what went wrong. The game's own process then never holds the
    /// SoundFont. Null (the default) renders here.
    /// </summary>
    public Func<IReadOnlyList<string>, string?>? RenderElsewhere { get; set; }

    /// <summary>The credits' line for the SoundFont in use, or null when there is none.</summary>
    public string? Credit => Font?.Credit;

    /// <summary>How many loops have been rendered with the SoundFont, and how often it was read.</summary>
    public (int Renders, int FontLoads) Work
    {
        get
        {
            lock (gate) return (renders, fontLoads);
        }
    }

    /// <summary>Finishes when every loop asked for so far has been rendered (or given up).</summary>
    public Task Idle
    {
        get
        {
            lock (gate) return worker;
        }
    }

    /// <summary>The tune's loop from the cache, or null when it has not been rendered with this SoundFont.</summary>
    public AudioClip? Cached(string tune) => Font is { } font ? Cache.Read(tune, font) : null;

    /// <summary>
    /// Renders the tune on the worker from its built-in version's performance, keeps it in the cache and
    /// hands it to <paramref name="ready"/> on the worker's thread; nothing happens without a SoundFont.
    /// </summary>
    public void RenderLater(string tune, SoundBuffer builtIn, Action<AudioClip> ready)
    {
        lock (gate)
        {
            if (fontFailed || search.Found is null) return;
            pending.Add(new Request(tune, builtIn.Performance, builtIn.Frames, builtIn.IsLoop, ready));
            if (running) return;
            running = true;
            worker = Task.Run(RenderPending);
        }
    }

    /// <summary>Writes the warnings this log has not had yet (on the thread that owns the log).</summary>
    public void WarnInto(Log log)
    {
        var written = warned.GetValue(log, _ => new StrongBox<int>());
        lock (gate)
        {
            for (; written.Value < warnings.Count; written.Value++) log.Warning(warnings[written.Value]);
        }
    }

    private void RenderPending()
    {
        try
        {
            if (RenderElsewhere is { } elsewhere) RenderInAnotherProcess(elsewhere);
            else RenderAll();
        }
        // A SoundFont is outside input read by a library: whatever it throws on a broken file, the game
        // goes on with its built-in instruments.
        catch (Exception e)
        {
            var reason = e is AggregateException { InnerException: { } inner } ? inner.Message : e.Message;
            lock (gate)
            {
                fontFailed = true;
                running = false;
                pending.Clear();
                warnings.Add($"The SoundFont \"{search.Found!.Path}\" cannot be read ({reason}): the instruments use the built-in synthesis.");
            }
        }
        // The SoundFont went with RenderAll. A background collection frees its memory while the frames
        // run on; a blocking, compacting one would hold the frame thread for tens of milliseconds, so the
        // one that hands the pages back to the system waits for the next scene load (TakeCollectDue).
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);
        lock (gate) collectDue = true;
    }

    /// <summary>True once after the SoundFont was let go of: the caller, at a moment no pause is seen, collects and compacts.</summary>
    public bool TakeCollectDue()
    {
        lock (gate)
        {
            var due = collectDue;
            collectDue = false;
            return due;
        }
    }

    /// <summary>Has the loops asked for rendered into the cache elsewhere, then takes them from the cache.</summary>
    private void RenderInAnotherProcess(Func<IReadOnlyList<string>, string?> elsewhere)
    {
        while (TakeAll() is { Length: > 0 } requests)
        {
            if (elsewhere(requests.Select(r => r.Tune).Distinct().ToArray()) is { } problem) throw new InvalidDataException(problem);
            foreach (var request in requests)
                request.Ready(Cached(request.Tune) ?? throw new InvalidDataException($"the loop \"{request.Tune}\" was not rendered"));
        }
    }

    /// <summary>Reads the SoundFont and renders every loop asked for; the font is unreachable once this returns.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void RenderAll()
    {
        var font = new SoundFont(search.Found!.Path);
        lock (gate) fontLoads++;
        // Every synthesizer reads the one SoundFont, which nothing writes to: a few loops render side by
        // side, few enough that their buffers stay small beside the SoundFont.
        while (TakeAll() is { Length: > 0 } requests)
            Parallel.ForEach(requests, new ParallelOptions { MaxDegreeOfParallelism = RenderedAtOnce }, request =>
            {
                var clip = Render(font, request);
                Cache.Write(request.Tune, search.Found!, clip);
                request.Ready(clip);
            });
    }

    /// <summary>The loops asked for since the last call; none ends the worker's run, in the same lock a new request starts one.</summary>
    private Request[] TakeAll()
    {
        lock (gate)
        {
            var taken = pending.ToArray();
            pending.Clear();
            if (taken.Length == 0) running = false;
            return taken;
        }
    }

    private AudioClip Render(SoundFont font, Request request)
    {
        var buffer = SampledRenderer.Render(font, request.Played, request.Frames, request.Loop);
        finish(request.Tune, buffer);
        lock (gate) renders++;
        return buffer.ToClip(request.Tune);
    }
}
