namespace Mirvale.LevelScreen;

/// <summary>Lays its colour over the whole view but for some cells. With none to spare it draws nothing.</summary>
public sealed class Dimmer : Renderer
{
    /// <summary>In cells, and further than any screen shows.</summary>
    private const int Reach = 100;

    private readonly List<Rect> _strips = [];

    public void Spare(List<int2> cells)
    {
        _strips.Clear();
        if (cells.Count == 0) return;

        var covered = -Reach;
        foreach (var row in cells.GroupBy(cell => cell.y).OrderBy(row => row.Key))
        {
            Cover(-Reach, covered, Reach, row.Key);
            covered = row.Key + 1;
            var left = -Reach;
            foreach (var x in row.Select(cell => cell.x).Append(Reach).Order())
            {
                Cover(left, row.Key, x, covered);
                left = x + 1;
            }
        }
        Cover(-Reach, covered, Reach, covered + Reach);
    }

    protected override void Draw(Painter painter)
    {
        foreach (var strip in _strips) painter.FillRect(strip, Color);
    }

    private void Cover(int left, int bottom, int right, int top)
    {
        var cell = Project.main.slot_offset;
        if (left < right && bottom < top)
            _strips.Add(Rect.Between(new Vector2(left, bottom) * cell, new Vector2(right, top) * cell));
    }
}
