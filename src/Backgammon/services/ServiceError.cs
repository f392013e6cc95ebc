namespace Backgammon;

/// <summary>What went wrong in one of the outside services, as the service words it.</summary>
public sealed class ServiceError
{
    /// <summary>Creates an error with its message.</summary>
    public ServiceError(string message) => Message = message;

    /// <summary>The service's own words.</summary>
    public string Message { get; }

    /// <inheritdoc/>
    public override string ToString() => Message;
}
