using System.Globalization;

namespace Everwick.Game.Tests;

/// <summary>Runs a block as on a device of another language.</summary>
public sealed class CultureScope : IDisposable
{
    readonly CultureInfo before = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = before;
}
