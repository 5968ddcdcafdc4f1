using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Assets;

/// <summary>
/// Every asset of a game by address: templates, scenes, sounds and data. An asset is made when first loaded,
/// on a worker thread where it asks for one, and kept until released.
/// </summary>
public sealed class AssetCatalog
{
    private readonly Runtime runtime;
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private readonly List<Pending> pending = [];
    private readonly List<Pending> ready = [];

    internal AssetCatalog(Runtime runtime) => this.runtime = runtime;

    public IEnumerable<string> Addresses => entries.Keys;

    public bool Contains(string address) => entries.ContainsKey(address);

    /// <summary>Files an asset. With offMainThread its maker runs on a worker thread and must touch no scene.</summary>
    public void Add<T>(string address, Func<T> make, bool offMainThread = false)
        where T : class => entries[address] = new Entry(typeof(T), make, offMainThread);

    public void AddTemplate(string address, Func<SceneObject> build) =>
        Add(address, () => new Template(address, build));

    /// <summary>Starts a load; it finishes on a later frame, never inside this call.</summary>
    public AssetLoad<T> Load<T>(string address)
        where T : class
    {
        var load = new AssetLoad<T>(address);
        if (!entries.TryGetValue(address, out var entry) || !typeof(T).IsAssignableFrom(entry.Type))
        {
            runtime.Faults.Report($"No asset of type {typeof(T).Name} at \"{address}\"");
            pending.Add(new Pending(runtime.Time.FrameCount, null, () => load.Finish(null, runtime)));
            return load;
        }
        if (entry.Value is null && entry.OffMainThread && entry.Work is null)
            entry.Work = Task.Run(entry.Make);
        pending.Add(new Pending(runtime.Time.FrameCount, entry, () => load.Finish(Take(entry, address) as T, runtime)));
        return load;
    }

    /// <summary>Loads at once: for built-in resources that code may take synchronously.</summary>
    public T? LoadNow<T>(string address)
        where T : class
    {
        if (!entries.TryGetValue(address, out var entry))
        {
            runtime.Faults.Report($"No asset at \"{address}\"");
            return null;
        }
        return Take(entry, address) as T;
    }

    /// <summary>Forgets a made asset, so the next load makes it afresh.</summary>
    public void Release(string address)
    {
        if (entries.TryGetValue(address, out var entry) && entry.Work is null)
            entry.Value = null;
    }

    /// <summary>Finishes the loads that were started on an earlier frame and whose work is done.</summary>
    internal void CompleteFinished()
    {
        // Kept apart from the work below, whose closure would otherwise be allocated on every frame.
        if (pending.Count > 0)
            CompleteDue();
    }

    private void CompleteDue()
    {
        var frame = runtime.Time.FrameCount;
        ready.Clear();
        for (var i = 0; i < pending.Count; i++)
        {
            var load = pending[i];
            if (load.Frame >= frame || load.Entry?.Work is { IsCompleted: false })
                continue;
            ready.Add(load);
            pending.RemoveAt(i--);
        }
        // A callback may start further loads; they finish on a later frame.
        foreach (var load in ready)
            load.Finish();
        ready.Clear();
    }

    /// <summary>Blocks until all worker-thread loads are done; for tools that must not race the clock.</summary>
    public void WaitForWorkers()
    {
        // Waits without throwing: a failed load is reported when it is taken.
        foreach (var entry in entries.Values)
            if (entry.Work is IAsyncResult work)
                work.AsyncWaitHandle.WaitOne();
    }

    private object? Take(Entry entry, string address)
    {
        if (entry.Value is not null)
            return entry.Value;
        try
        {
            if (entry.Work is { } work)
            {
                entry.Value = work.Result;
                entry.Work = null;
            }
            else
            {
                entry.Value = entry.Make();
            }
        }
        catch (Exception e)
        {
            entry.Work = null;
            runtime.Faults.Report(
                $"Asset \"{address}\" failed to load: {(e as AggregateException)?.InnerException?.Message ?? e.Message}"
            );
        }
        return entry.Value;
    }

    private sealed class Entry(Type type, Func<object> make, bool offMainThread)
    {
        public Type Type { get; } = type;

        public Func<object> Make { get; } = make;

        public bool OffMainThread { get; } = offMainThread;

        public object? Value { get; set; }

        public Task<object>? Work { get; set; }
    }

    private readonly record struct Pending(long Frame, Entry? Entry, Action Finish);
}
