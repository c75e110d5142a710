using System.Reactive.Subjects;

namespace Game.Framework.Network;

/// <summary>
/// An asynchronous request whose result observers receive: construct, subscribe, <see cref="Process"/>, dispose.
/// Observers get what is raised after they subscribed: next, error and completed, in the order raised; once an error is
/// delivered, the completion that follows it is not. Raise only on the game's thread.
/// </summary>
public abstract class NetworkOperation<T> : IObservable<T>, IDisposable
{
    protected Subject<T>? requestSubject = new();

    /// <summary>Registers <paramref name="observer"/>; disposing the handle ends the subscription.</summary>
    public virtual IDisposable Subscribe(IObserver<T> observer) =>
        (requestSubject ?? throw new ObjectDisposedException(ToString())).Subscribe(observer);

    /// <summary>Ends the operation: nothing is delivered after this.</summary>
    public virtual void Dispose()
    {
        requestSubject?.Dispose();
        requestSubject = null;
    }

    /// <summary>Starts the request.</summary>
    public abstract void Process();

    protected bool IsDisposed => requestSubject is null;

    protected void RaiseOnSuccess(T data)
    {
        requestSubject?.OnNext(data);
        requestSubject?.OnCompleted();
    }

    protected void RaiseOnFail(Exception e)
    {
        requestSubject?.OnError(e);
        requestSubject?.OnCompleted();
    }

    protected void RaiseOnNext(T data) => requestSubject?.OnNext(data);
}
