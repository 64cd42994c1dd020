using System.Runtime.ExceptionServices;

namespace Vobli.Desktop;

/// <summary>
/// Something that the <see cref="Workers"/> have been asked to make, and that a caller who cannot wait makes on the spot.
/// </summary>
internal sealed class Order<T>
    where T : class
{
    private readonly Lock making = new();
    private volatile Func<T>? make;
    private ExceptionDispatchInfo? failure;
    private T? result;
    private bool hurried;

    public Order(Func<T> make)
    {
        this.make = make;
        Workers.Add(Make, urgent: false);
    }

    public bool IsReady => make is null;

    /// <summary>Waits if need be. What went wrong in the making is thrown here.</summary>
    public T Result
    {
        get
        {
            Make();
            failure?.Throw();
            return result ?? throw new ObjectDisposedException(nameof(Order<>));
        }
    }

    public void Hurry()
    {
        if (!hurried && !IsReady)
        {
            hurried = true;
            Workers.Add(Make, urgent: true);
        }
    }

    /// <summary>Lets go of the result, or sees to it that there never is one.</summary>
    public void Discard()
    {
        lock (making)
        {
            (result as IDisposable)?.Dispose();
            (make, result) = (null, null);
        }
    }

    private void Make()
    {
        lock (making)
        {
            try
            {
                result ??= make?.Invoke();
            }
            catch (Exception error)
            {
                failure = ExceptionDispatchInfo.Capture(error);
            }

            make = null;
        }
    }
}
