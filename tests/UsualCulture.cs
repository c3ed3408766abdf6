using System.Globalization;
using System.Runtime.CompilerServices;

namespace Quorvane.Tests;

internal static class UsualCulture
{
    /// <summary>Screen texts follow the machine's culture; the texts that the tests expect must not.</summary>
    [ModuleInitializer]
    public static void Use() => CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
}
