namespace Glintora.Game.level;

/// <summary>Numbers as the level file writes them: plain decimal digits, nothing else.</summary>
internal static class LevelNumbers
{
    /// <summary>True for a non-empty run of ASCII digits (surrounding blanks allowed) that fits an int.</summary>
    public static bool TryParse(string? text, out int value)
    {
        value = 0;
        if (text == null) return false;
        var s = text.AsSpan().Trim();
        if (s.Length == 0) return false;
        long v = 0;
        foreach (char c in s)
        {
            if (c < '0' || c > '9') return false;
            v = v * 10 + (c - '0');
            if (v > int.MaxValue) return false;
        }
        value = (int)v;
        return true;
    }

    public static bool IsEmpty(string? text) => string.IsNullOrWhiteSpace(text);

    /// <summary>True when every character is an ASCII digit (the board rows: one digit per cell).</summary>
    public static bool AllDigits(string text)
    {
        foreach (char c in text) if (c < '0' || c > '9') return false;
        return true;
    }
}
