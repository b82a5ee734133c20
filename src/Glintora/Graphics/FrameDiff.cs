namespace Glintora;

/// <summary>Comparisons of recorded frames.</summary>
internal static class FrameDiff
{
    /// <summary>How many leading commands the two lists share.</summary>
    public static int CommonPrefix(List<DrawCommand> a, List<DrawCommand> b)
    {
        int n = Math.Min(a.Count, b.Count), i = 0;
        while (i < n && a[i].Equals(b[i])) i++;
        return i;
    }

    public static bool Same(List<DrawCommand> a, List<DrawCommand> b) => a.Count == b.Count && CommonPrefix(a, b) == a.Count;

    /// <summary>
    /// The target area where <paramref name="now"/> can differ from <paramref name="before"/>
    /// (both share their first <paramref name="prefix"/> commands): the boxes of the commands
    /// that differ, old and new, between the shared start and the shared end. Null when a
    /// changed command reaches the whole target.
    /// </summary>
    public static RectInt? ChangedArea(List<DrawCommand> now, List<DrawCommand> before, int prefix, CommandBounds bounds, int width, int height)
    {
        int tail = 0;
        while (tail < now.Count - prefix && tail < before.Count - prefix
               && now[now.Count - 1 - tail].Equals(before[before.Count - 1 - tail])) tail++;
        int nowEnd = now.Count - tail, beforeEnd = before.Count - tail;
        var area = new Area(width, height);
        if (nowEnd - prefix == beforeEnd - prefix)
        {
            // the same number changed in the middle: pair them, and only the pairs that differ count
            for (int i = prefix; i < nowEnd; i++)
            {
                if (now[i].Equals(before[i])) continue;
                if (!area.Add(bounds.Of(now[i])) || !area.Add(bounds.Of(before[i]))) return null;
            }
        }
        else
        {
            for (int i = prefix; i < nowEnd; i++) if (!area.Add(bounds.Of(now[i]))) return null;
            for (int i = prefix; i < beforeEnd; i++) if (!area.Add(bounds.Of(before[i]))) return null;
        }
        return area.Result;
    }

    /// <summary>A union of boxes cut to the target.</summary>
    private struct Area
    {
        private readonly int _width, _height;
        private int _x0, _y0, _x1, _y1;

        public Area(int width, int height)
        {
            _width = width;
            _height = height;
            _x0 = _y0 = int.MaxValue;
            _x1 = _y1 = int.MinValue;
        }

        /// <summary>False for a box of the whole target (null).</summary>
        public bool Add(RectInt? box)
        {
            if (box is not { } b) return false;
            if (b.Width <= 0 || b.Height <= 0) return true;
            _x0 = Math.Min(_x0, b.X); _y0 = Math.Min(_y0, b.Y);
            _x1 = Math.Max(_x1, b.X + b.Width); _y1 = Math.Max(_y1, b.Y + b.Height);
            return true;
        }

        public readonly RectInt Result
        {
            get
            {
                int x0 = Math.Clamp(_x0, 0, _width), y0 = Math.Clamp(_y0, 0, _height);
                int x1 = Math.Clamp(_x1, 0, _width), y1 = Math.Clamp(_y1, 0, _height);
                return new RectInt(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
            }
        }
    }
}
