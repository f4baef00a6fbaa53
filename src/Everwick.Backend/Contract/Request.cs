namespace Everwick.Backend;

/// <summary>One call to the service, posted as JSON to <c>api/{realm}/{name of its type}</c>.</summary>
/// <remarks>No request names the caller: the account always comes from the session's bearer token.</remarks>
public abstract record Request
{
    /// <summary>Only the name, since requests carry passwords and tokens that must stay out of logs.</summary>
    public sealed override string ToString() => GetType().Name;
}
