namespace Vantrel.Game.Core.Save;

/// <summary>Save blocks by key, in first-registration order; registering a key again replaces its block in place.</summary>
public sealed class SaveGameDictionary
{
    private readonly List<string> _keys = [];
    private readonly Dictionary<string, ISaveData> _blocks = new(StringComparer.Ordinal);

    public int Count => _keys.Count;

    public IReadOnlyList<string> Keys => _keys;

    public ISaveData this[string key] => _blocks[key];

    public void Set(string key, ISaveData block)
    {
        if (!_blocks.ContainsKey(key))
            _keys.Add(key);
        _blocks[key] = block;
    }

    public void Clear()
    {
        _keys.Clear();
        _blocks.Clear();
    }
}
