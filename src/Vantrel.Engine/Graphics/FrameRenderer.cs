namespace Vantrel.Engine.Graphics;

/// <summary>Fills a draw list with every visible pass of an app, in order.</summary>
public sealed class FrameRenderer
{
    private readonly List<IDrawPass> _passes = [];
    private readonly List<IDrawPass> _sorted = [];

    public IReadOnlyList<IDrawPass> Passes => _passes;

    public void Add(IDrawPass pass)
    {
        if (!_passes.Contains(pass))
            _passes.Add(pass);
    }

    public void Remove(IDrawPass pass) => _passes.Remove(pass);

    public void Render(App app, DrawList list)
    {
        using var scope = app.Enter();
        var screen = app.Screen;
        list.Begin(screen.PixelWidth, screen.PixelHeight);
        _sorted.Clear();
        _sorted.AddRange(_passes);
        // A stable sort: passes with the same order draw in the order they were added.
        for (int i = 1; i < _sorted.Count; i++)
        {
            var pass = _sorted[i];
            int j = i - 1;
            while (j >= 0 && _sorted[j].DrawOrder > pass.DrawOrder)
            {
                _sorted[j + 1] = _sorted[j];
                j--;
            }
            _sorted[j + 1] = pass;
        }
        foreach (var pass in _sorted)
        {
            if (!pass.IsVisible)
                continue;
            try
            {
                pass.Draw(list, screen);
            }
            catch (Exception error)
            {
                app.Log.Error($"Drawing {pass.GetType().Name}", error);
            }
            list.Clip = null;
        }
    }
}
