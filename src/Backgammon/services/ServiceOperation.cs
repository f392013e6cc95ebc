namespace Backgammon;

/// <summary>Work of an outside service that ends on a later frame, with an error or without one.</summary>
public class ServiceOperation
{
    /// <summary>True once the work has ended.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Why the work failed, or null.</summary>
    public ServiceError? Error { get; private set; }

    /// <summary>Ends the work; only the first end counts.</summary>
    internal void Finish(ServiceError? error = null)
    {
        if (IsDone)
        {
            return;
        }

        Error = error;
        IsDone = true;
    }
}

/// <summary>Work of an outside service that ends with a result or with an error.</summary>
public sealed class ServiceOperation<T> : ServiceOperation where T : class
{
    /// <summary>The result of work that ended without an error.</summary>
    public T? Result { get; private set; }

    /// <summary>Ends the work with its result.</summary>
    internal void Succeed(T result)
    {
        if (IsDone)
        {
            return;
        }

        Result = result;
        Finish();
    }
}
