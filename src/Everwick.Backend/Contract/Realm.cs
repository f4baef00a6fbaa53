namespace Everwick.Backend;

/// <summary>The three populations of a service. Each has its own accounts, rows and boards.</summary>
public enum Realm
{
    Dev = 1,
    Test = 2,
    Live = 3,
}
