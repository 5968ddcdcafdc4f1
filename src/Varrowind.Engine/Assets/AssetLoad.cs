using Varrowind.Engine.Routines;

namespace Varrowind.Engine.Assets;

/// <summary>A load by address under way. It finishes on a later frame, with nothing when the address is unknown.</summary>
public sealed class AssetLoad<T> : IWait
    where T : class
{
    private Action<AssetLoad<T>>? completed;

    internal AssetLoad(string address) => Address = address;

    public string Address { get; }

    public bool IsDone { get; private set; }

    public T? Result { get; private set; }

    public bool Succeeded => IsDone && Result is not null;

    /// <summary>Called on the main thread when the load finishes; at once when it already has.</summary>
    public event Action<AssetLoad<T>> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                completed += value;
        }
        remove => completed -= value;
    }

    internal void Finish(T? result, Runtime runtime)
    {
        Result = result;
        IsDone = true;
        var callbacks = completed;
        completed = null;
        if (callbacks is null)
            return;
        foreach (var callback in callbacks.GetInvocationList())
        {
            try
            {
                ((Action<AssetLoad<T>>)callback)(this);
            }
            catch (Exception e)
            {
                runtime.Faults.Report(e, null);
            }
        }
    }

    void IWait.Begin(Runtime runtime) { }

    bool IWait.KeepWaiting(Runtime runtime) => !IsDone;
}
