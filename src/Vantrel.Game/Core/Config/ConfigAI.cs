using System.Text.Json.Serialization;

namespace Vantrel.Game.Core.Config;

/// <summary>The computer fighter's parameter rows; the battle context draws one of its difficulty's rows.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ConfigAI : TarqDataTable<ConfigAIRecord>
{
    /// <summary>Every row of that difficulty, in table order.</summary>
    public List<ConfigAIRecord> GetAiLevel(int difficult) => records.FindAll(record => record.diffcult == difficult);
}

/// <summary>Ranges in world units, rates in percent, the delay in seconds.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ConfigAIRecord
{
    public int id;
    public int diffcult;
    public float melee_range;
    public float defend_move_range;
    public float strong_atk_range;
    public int defend_rate;
    public int counter_atk_rate;
    public int counter_strong_atk_rate;
    public int counter_counter_rate;
    public int counter_block_rate;
    public int block_counter_rate;
    public int melee_rate;
    public int atk_combo_rate;
    public int atk_strong_rate;
    public int counter_tate;
    public int stop_atk_rate;
    public int dash_counter_rate;
    public int dash_atk_combo_rate;
    public int dash_atk_strong_rate;
    public int dash_atk_counter_rate;
    public int normal_skill_rate;
    public int super_skill_rate;
    public int charge_rate;
    public int transorm_rate;
    public float action_delay;
}
