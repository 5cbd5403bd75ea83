using System.Globalization;

namespace Quillop;

/// <summary>
/// A number as a label shows it: in full up to four digits, beyond that cut to at most three figures and a unit
/// (12.3K, 456M, 2.1B), so that no stored number, however large, outgrows the label it is shown in.
/// </summary>
public static class NumberLabel
{
    const int FullUpTo = 9999;
    static readonly (long Size, string Unit)[] units = [(1_000_000_000, "B"), (1_000_000, "M"), (1_000, "K")];

    public static string Of(int n)
    {
        if (n >= -FullUpTo && n <= FullUpTo) return n.ToString(CultureInfo.InvariantCulture);
        long magnitude = Math.Abs((long)n);
        string sign = n < 0 ? "-" : "";
        foreach (var (size, unit) in units)
        {
            if (magnitude < size) continue;
            // Cut, not rounded, so 999,999 never reads as a thousand K.
            long tenths = magnitude * 10 / size;
            string figures = tenths < 1000 && tenths % 10 != 0
                ? (tenths / 10).ToString(CultureInfo.InvariantCulture) + "." + (tenths % 10).ToString(CultureInfo.InvariantCulture)
                : (tenths / 10).ToString(CultureInfo.InvariantCulture);
            return sign + figures + unit;
        }
        return n.ToString(CultureInfo.InvariantCulture);
    }
}
