using Vantrel.Game.Battle.Arena;
using Vantrel.Game.Core.Config;

namespace Vantrel.Tests.Game.Content;

/// <summary>The arena table and the arenas' layouts, as the game ships them.</summary>
internal static class ArenaContent
{
    public static IReadOnlyList<ConfigBattleMapRecord> Table()
    {
        using var app = TestApps.New();
        using var scope = app.Enter();
        return app.Resources.LoadJson<ConfigBattleMap>(ConfigDataManager.BattleMapPath + ".json").records;
    }

    /// <summary>Every arena of the table by its template name, for a theory that checks each one.</summary>
    public static TheoryData<string> Names => [.. Table().Select(row => row.prefab)];

    public static ArenaLayout Layout(string name)
    {
        using var app = TestApps.New();
        using var scope = app.Enter();
        return app.Resources.LoadJson<ArenaLayout>(ArenaTemplates.LayoutFile(name));
    }
}
