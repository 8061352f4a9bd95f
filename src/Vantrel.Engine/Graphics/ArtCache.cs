using Vantrel.Engine.Platform;
using Vantrel.Engine.Timing;

namespace Vantrel.Engine.Graphics;

/// <summary>
/// An SVG wanted at a width in pixels, for getting art ready ahead of a scene; with a height too, for a quad of that
/// size, where the larger need of the two sides decides.
/// </summary>
public readonly record struct ArtRequest(string Path, float PixelWidth, float PixelHeight = 0f);

/// <summary>
/// SVG art rasterised at the size it shows, one texture per size step, within a byte bound: the least recently used
/// textures are released first, never one drawn since the last frame began. Sizes go in steps of √2, and a texture
/// up to one step larger is reused, so that zooming does not rasterise again and again. Once the window changes size,
/// art painted for the old size is let go as the same art is painted for the new one, and whatever of it the next
/// scene does not draw is let go once that scene is built. Thread-safe, so that a worker can get a scene's art ready.
/// </summary>
public sealed class ArtCache : IFrameSystem, IDisposable
{
    public const long DefaultByteBound = 128L << 20;
    public const int MinWidth = 8;
    public const int MaxWidth = 4096;

    private readonly Lock _gate = new();
    private readonly Func<string, string> _resolve;
    private Log? _log;
    private readonly Dictionary<string, SvgArt> _parsed = new(StringComparer.Ordinal);
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Path, int Width), LinkedListNode<Entry>> _entries = [];
    private readonly LinkedList<Entry> _recency = new();

    // Textures being painted right now, so that a second thread that wants the same one waits for it rather than
    // painting it twice.
    private readonly Dictionary<(string Path, int Width), Task<Texture?>> _painting = [];
    private readonly Dictionary<string, Task<SvgArt?>> _parsing = new(StringComparer.Ordinal);
    private long _frame;
    private int _scene;

    // Counts the window's changes of size: art drawn or painted since the last one is for the size it has now.
    private int _size;

    // The size whose old art has been let go, counted as _size is.
    private int _released;
    private volatile bool _loading;

    // The renderer's hands on the drawing thread; see UploadOnPaint.
    private Action<Texture>? _upload;
    private Action? _freeReleased;
    private int _uploadThread;

    /// <param name="resolve">Turns a content path into a file path.</param>
    public ArtCache(Func<string, string> resolve, Log? log = null, long byteBound = DefaultByteBound)
    {
        _resolve = resolve;
        _log = log;
        ByteBound = byteBound;
    }

    /// <summary>The app's cache, made and ticked on first use.</summary>
    public static ArtCache For(App app)
    {
        if (app.Statics.TryGet<ArtCache>(out var cache) && cache != null)
            return cache;
        cache = new ArtCache(app.Resources.FullPath, app.Log);
        cache.Attach(app);
        return cache;
    }

    /// <summary>
    /// Makes <paramref name="cache"/>, started before the app existed (a launch paints its first picture's art while
    /// the window opens), the app's own cache, logging to the app's log from now on.
    /// </summary>
    public static void Install(App app, ArtCache cache)
    {
        if (app.Statics.TryGet<ArtCache>(out var present) && present != null)
            throw new InvalidOperationException("The app already has its art cache.");
        cache._log = app.Log;
        cache.Attach(app);
    }

    /// <summary>
    /// Makes this the app's cache: ticked each frame, and told when a scene starts loading and when it is built, so
    /// that the art of a scene left behind is let go.
    /// </summary>
    private void Attach(App app)
    {
        app.Statics.Set(this);
        app.AddSystem(FramePhase.Input, this);
        app.Scenes.LoadStarted += () => _loading = true;
        app.Scenes.SceneLoaded += _ => SceneBuilt();
        app.Screen.Changed += SizeChanged;
    }

    private void SizeChanged()
    {
        lock (_gate)
            _size++;
    }

    public long ByteBound { get; set; }

    /// <summary>
    /// Hands each texture painted on the calling thread (the one that draws) to <paramref name="upload"/> as soon as
    /// it is painted, so that the renderer takes it and its bytes go before the next is painted: a frame that paints
    /// many pictures, as the first after a change of size does, then never holds them all at once. Before each such
    /// paint <paramref name="freeReleased"/> lets the renderer free its copies of the textures released meanwhile
    /// (the art painted for the window's old size), so that the old and the new are not held together. Art painted
    /// on workers is uploaded when it is first drawn, as before.
    /// </summary>
    public void UploadOnPaint(Action<Texture> upload, Action freeReleased)
    {
        _uploadThread = Environment.CurrentManagedThreadId;
        _freeReleased = freeReleased;
        _upload = upload;
    }

    private bool OnDrawingThread => _upload != null && Environment.CurrentManagedThreadId == _uploadThread;

    /// <summary>
    /// The folder of the art that belongs to a scene (its world: arenas, fighters, effects), or null when none does.
    /// Once a scene is built, such art is released unless it was drawn in that scene or got ready for it while it
    /// loaded, so a battle's art does not stay behind the menus; the rest (the menus' own) is kept for when they show
    /// again.
    /// </summary>
    public string? SceneArtFolder { get; set; }

    public long Bytes { get; private set; }

    public int Count
    {
        get
        {
            lock (_gate)
                return _entries.Count;
        }
    }

    /// <summary>Rasterisations done so far, to see that zooming does not thrash.</summary>
    public int RasterCount => Volatile.Read(ref _rasterCount);

    private int _rasterCount;

    /// <summary>One white pixel, for flat colour.</summary>
    public Texture White { get; } = ProceduralTextures.White();

    /// <summary>A soft round glow for additive effects.</summary>
    public Texture Glow { get; } = ProceduralTextures.Glow();

    /// <summary>The texture step that a width in pixels rounds up to.</summary>
    public static int StepWidth(float pixelWidth)
    {
        float wanted = Math.Clamp(pixelWidth, MinWidth, MaxWidth);
        int step = (int)MathF.Ceiling(2f * MathF.Log2(wanted / MinWidth) - 1e-4f);
        return Math.Min(MaxWidth, (int)MathF.Round(MinWidth * MathF.Pow(2f, step / 2f)));
    }

    /// <summary>Height over width of an SVG, or null when it cannot be read.</summary>
    public float? AspectOf(string path) => Parse(path)?.Aspect;

    /// <summary>Width and height of an SVG in its own units, or null when it cannot be read.</summary>
    public System.Numerics.Vector2? SizeOf(string path) =>
        Parse(path) is { } art ? new(art.Bounds.Width, art.Bounds.Height) : null;

    /// <summary>
    /// The SVG's texture for a quad of this size in pixels (the larger need of the two sides decides),
    /// or null when the file is missing or broken (logged once).
    /// </summary>
    public Texture? Get(string path, float pixelWidth, float pixelHeight)
    {
        var art = Parse(path);
        if (art == null)
            return null;
        return Get(path, Math.Max(pixelWidth, pixelHeight / art.Aspect));
    }

    /// <summary>
    /// As <see cref="Get(string, float, float)"/> for a quad that may be stretched: one side's need counts for at
    /// most <paramref name="maxStretch"/> times the other's, and the art is drawn magnified along the stretch. A
    /// band stretched across the screen (a beam's body) would otherwise take a texture as long as the screen and as
    /// tall in proportion, new at every size step while it grows.
    /// </summary>
    public Texture? GetStretched(string path, float pixelWidth, float pixelHeight, float maxStretch)
    {
        var art = Parse(path);
        if (art == null)
            return null;
        float across = pixelWidth,
            down = pixelHeight / art.Aspect;
        return Get(path, Math.Min(Math.Max(across, down), maxStretch * Math.Min(across, down)));
    }

    public Texture? Get(string path, float pixelWidth) => Get(path, pixelWidth, warming: false);

    /// <param name="warming">Asked for ahead, so that while a scene loads the art counts as the coming scene's.</param>
    private Texture? Get(string path, float pixelWidth, bool warming)
    {
        int width = StepWidth(pixelWidth);
        while (true)
        {
            Task<Texture?>? other;
            TaskCompletionSource<Texture?>? mine = null;
            lock (_gate)
            {
                if (Find(path, width) is { } found)
                    return Touch(found, warming);
                other = PaintingNow(path, width);
                if (other == null)
                {
                    mine = new TaskCompletionSource<Texture?>(TaskCreationOptions.RunContinuationsAsynchronously);
                    _painting[(path, width)] = mine.Task;
                }
            }
            if (mine != null)
                return Paint(path, width, mine, warming);
            // Painted on another thread: taken from the cache as usual, or painted here if it is already gone again.
            if (other!.GetAwaiter().GetResult() == null)
                return null;
        }
    }

    private Texture? Paint(string path, int width, TaskCompletionSource<Texture?> painting, bool warming)
    {
        Texture? result = null;
        try
        {
            var art = Parse(path);
            lock (_gate)
                ReleaseOldSize();
            if (OnDrawingThread)
                _freeReleased!();
            var texture = art == null ? null : Rasterize(path, art, width);
            if (texture != null)
                Interlocked.Increment(ref _rasterCount);
            lock (_gate)
                result = texture == null ? null : Touch(Insert(path, width, texture), warming);
            if (result != null && OnDrawingThread)
                _upload!(result);
            return result;
        }
        finally
        {
            lock (_gate)
                _painting.Remove((path, width));
            painting.SetResult(result);
        }
    }

    private Task<Texture?>? PaintingNow(string path, int width)
    {
        if (_painting.TryGetValue((path, width), out var exact))
            return exact;
        int larger = StepWidth(width * 1.2f);
        return larger != width && _painting.TryGetValue((path, larger), out var near) ? near : null;
    }

    /// <summary>
    /// Rasterises an SVG at a width ahead of its use only while that fits within the byte bound, so that getting art
    /// ready never pushes out art that is drawn or was made ready before it. False when it did not fit or cannot be
    /// read; true when the texture is cached now.
    /// </summary>
    public bool WarmWithinBound(string path, float pixelWidth)
    {
        int width = StepWidth(pixelWidth);
        lock (_gate)
        {
            if (Find(path, width) != null)
                return true;
        }
        if (Parse(path) is not { } art || Bytes + (long)width * art.HeightAt(width) * 4 > ByteBound)
            return false;
        return Get(path, width) != null;
    }

    /// <summary>The texture widths a path is cached at now, smallest first.</summary>
    public IReadOnlyList<int> WidthsOf(string path)
    {
        var widths = new List<int>();
        lock (_gate)
        {
            foreach (var (cached, width) in _entries.Keys)
            {
                if (cached == path)
                    widths.Add(width);
            }
        }
        widths.Sort();
        return widths;
    }

    /// <summary>Bytes of the textures cached now whose paths start with <paramref name="folder"/>.</summary>
    public long BytesUnder(string folder)
    {
        long bytes = 0;
        lock (_gate)
        {
            foreach (var entry in _recency)
            {
                if (entry.Path.StartsWith(folder, StringComparison.Ordinal))
                    bytes += entry.Bytes;
            }
        }
        return bytes;
    }

    /// <summary>Rasterises what is not cached yet on a worker thread, reporting the share done.</summary>
    public Task WarmAsync(
        IReadOnlyList<ArtRequest> requests,
        IProgress<float>? progress = null,
        CancellationToken cancel = default
    ) =>
        Task.Run(
            () =>
            {
                for (int i = 0; i < requests.Count; i++)
                {
                    cancel.ThrowIfCancellationRequested();
                    var request = requests[i];
                    float width = request.PixelWidth;
                    if (request.PixelHeight > 0f && Parse(request.Path) is { } art)
                        width = Math.Max(width, request.PixelHeight / art.Aspect);
                    Get(request.Path, width, warming: true);
                    progress?.Report((i + 1f) / requests.Count);
                }
            },
            cancel
        );

    /// <summary>
    /// Reads the SVGs on a worker thread, for art whose size is known only once it is drawn: the drawing then only
    /// paints. A file that cannot be read is logged as it would be when drawn.
    /// </summary>
    public Task ReadAsync(IReadOnlyCollection<string> paths) =>
        Task.Run(() =>
        {
            foreach (string path in paths)
                Parse(path);
        });

    /// <summary>A scene's preparation step: warms the art on a worker and yields the share done once a frame.</summary>
    public IEnumerable<float> Prepare(IReadOnlyList<ArtRequest> requests)
    {
        float done = 0f;
        var task = WarmAsync(requests, new SyncProgress(value => Volatile.Write(ref done, value)));
        while (!task.IsCompleted)
            yield return Volatile.Read(ref done);
        if (task.IsFaulted)
            _log?.Error("Getting art ready failed", task.Exception!.GetBaseException());
        yield return 1f;
    }

    /// <summary>Releases every cached texture, for a full reload.</summary>
    public void Clear()
    {
        lock (_gate)
        {
            foreach (var entry in _recency)
                entry.Texture.Release();
            _recency.Clear();
            _entries.Clear();
            Bytes = 0;
        }
    }

    /// <summary>
    /// Releases what neither the scene just built nor its preparation asked for: the scene art, and any art painted
    /// for a size the window no longer has.
    /// </summary>
    private void SceneBuilt()
    {
        lock (_gate)
        {
            _scene++;
            _loading = false;
            string? folder = SceneArtFolder;
            var node = _recency.Last;
            while (node != null)
            {
                var previous = node.Previous;
                var entry = node.Value;
                bool sceneArt = folder != null && entry.Path.StartsWith(folder, StringComparison.Ordinal);
                if (entry.Scene < _scene && (sceneArt || entry.Size < _size))
                    Remove(node);
                node = previous;
            }
        }
    }

    void IFrameSystem.Tick(App app) => Interlocked.Increment(ref _frame);

    public void Dispose()
    {
        Clear();
        lock (_gate)
        {
            foreach (var art in _parsed.Values)
                art.Dispose();
            _parsed.Clear();
        }
    }

    private LinkedListNode<Entry>? Find(string path, int width)
    {
        if (_entries.TryGetValue((path, width), out var exact))
            return exact;
        // A texture one step larger looks as sharp, and saves a rasterisation while the camera zooms; one painted
        // for the window's old size is not kept on for that, but painted again at the size it shows now.
        int larger = StepWidth(width * 1.2f);
        return larger != width && _entries.TryGetValue((path, larger), out var near) && near.Value.Size == _size
            ? near
            : null;
    }

    /// <summary>
    /// Before the first picture is painted for the window's new size: lets go every texture painted for an old size
    /// and not drawn since, so that the old generation of art is not held while the new one is painted. What is
    /// still wanted is painted at the size it shows now, as it would be anyway.
    /// </summary>
    private void ReleaseOldSize()
    {
        if (_released == _size)
            return;
        _released = _size;
        long frame = Interlocked.Read(ref _frame);
        var node = _recency.Last;
        while (node != null)
        {
            var previous = node.Previous;
            if (node.Value.Size < _size && node.Value.LastFrame < frame)
                Remove(node);
            node = previous;
        }
    }

    private Texture Touch(LinkedListNode<Entry> node, bool warming = false)
    {
        node.Value.LastFrame = Interlocked.Read(ref _frame);
        node.Value.Size = _size;
        node.Value.Scene = Math.Max(node.Value.Scene, warming && _loading ? _scene + 1 : _scene);
        _recency.Remove(node);
        _recency.AddFirst(node);
        return node.Value.Texture;
    }

    private LinkedListNode<Entry> Insert(string path, int width, Texture texture)
    {
        if (_entries.TryGetValue((path, width), out var existing))
        {
            // Another thread made the same texture meanwhile.
            texture.Release();
            return existing;
        }
        var node = new LinkedListNode<Entry>(new Entry(path, width, texture));
        _recency.AddFirst(node);
        _entries[(path, width)] = node;
        Bytes += node.Value.Bytes;
        Evict(node);
        return node;
    }

    private void Evict(LinkedListNode<Entry> keep)
    {
        long frame = Interlocked.Read(ref _frame);
        var node = _recency.Last;
        while (Bytes > ByteBound && node != null)
        {
            var previous = node.Previous;
            // What this frame already drew may sit in the draw list, so it stays until the next frame.
            if (node != keep && node.Value.LastFrame < frame)
                Remove(node);
            node = previous;
        }
    }

    private void Remove(LinkedListNode<Entry> node)
    {
        _recency.Remove(node);
        _entries.Remove((node.Value.Path, node.Value.Width));
        Bytes -= node.Value.Bytes;
        node.Value.Texture.Release();
    }

    private SvgArt? Parse(string path)
    {
        Task<SvgArt?>? other;
        var mine = new TaskCompletionSource<SvgArt?>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_gate)
        {
            if (_parsed.TryGetValue(path, out var known))
                return known;
            if (_failed.Contains(path))
                return null;
            if (!_parsing.TryGetValue(path, out other))
                _parsing[path] = mine.Task;
        }
        // Read on another thread right now: its result is this one's too.
        if (other != null)
            return other.GetAwaiter().GetResult();
        SvgArt? result = null;
        try
        {
            result = SvgArt.Load(_resolve(path));
            lock (_gate)
                _parsed[path] = result;
            return result;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Fail(path, error.Message);
            return null;
        }
        finally
        {
            lock (_gate)
                _parsing.Remove(path);
            mine.SetResult(result);
        }
    }

    private Texture? Rasterize(string path, SvgArt art, int width)
    {
        long started = FrameCosts.Start();
        try
        {
            var pixels = art.Paint(path, width);
            // A backdrop painted edge to edge hides what lies behind it, as does the solid ground along its foot.
            var (top, bottom) = pixels.OpaqueRows(width);
            return new Texture($"{path}@{width}", width, art.HeightAt(width), pixels, () => Repaint(path, width))
            {
                Opaque = top == art.HeightAt(width),
                OpaqueRows = (top, bottom),
            };
        }
        catch (InvalidOperationException error)
        {
            Fail(path, error.Message);
            return null;
        }
        finally
        {
            FrameCosts.Add(FrameCost.ArtRaster, started, $"{path}@{width}");
        }
    }

    /// <summary>A texture's bytes painted again after the renderer let them go.</summary>
    private PixelBlock Repaint(string path, int width) =>
        (Parse(path) ?? throw new InvalidOperationException($"Art {path} cannot be painted again.")).Paint(path, width);

    private void Fail(string path, string message)
    {
        lock (_gate)
        {
            if (!_failed.Add(path))
                return;
        }
        _log?.Error($"Art {path} cannot be drawn: {message}");
    }

    private sealed class Entry(string path, int width, Texture texture)
    {
        public string Path { get; } = path;

        public int Width { get; } = width;

        public Texture Texture { get; } = texture;

        public long Bytes { get; } = (long)texture.Width * texture.Height * 4;

        public long LastFrame { get; set; } = -1;

        /// <summary>The window's latest size that this was drawn or painted for, counted in changes of size.</summary>
        public int Size { get; set; }

        /// <summary>The latest scene that drew this or got it ready, counted from the first.</summary>
        public int Scene { get; set; }
    }

    /// <summary>Reports on the worker itself, not through a captured context.</summary>
    private sealed class SyncProgress(Action<float> report) : IProgress<float>
    {
        public void Report(float value) => report(value);
    }
}
