using System.Numerics;
using System.Text.Json.Serialization;
using Vantrel.Engine;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Graphics;
using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Fighters;

/// <summary>
/// One fighter at one power level: stats, colours, the timings and templates of its moves, its hit table and its
/// sounds. Shared and read-only once loaded (<see cref="CharacterInfoLoader"/>).
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class CharacterInfo
{
    /// <summary>Combo steps and their clips: a record holds one of each.</summary>
    public const int ComboSteps = 4;

    public string fighterName = "";

    /// <summary>The skin set on the active skeleton when this level loads.</summary>
    public string animatorController = "";

    public int maxHP;
    public int def;
    public float maxKI;

    [JsonConverter(typeof(Vector2Json))]
    public Vector2 moveSpd;

    [JsonConverter(typeof(ColorJson))]
    public Color kiColor = Color.White;

    [JsonConverter(typeof(ColorJson))]
    public Color ghostColor = Color.White;

    public NormalMoveData normalMoveData = new();
    public UltimateMoveData ultimateMoveData = new();
    public UltimateMoveS1Data ultimateMoveS1Data = new();
    public UltimateMoveS2Data ultimateMoveS2Data = new();
    public UltimateMoveS3Data ultimateMoveS3Data = new();
    public SuperMoveData superMoveData = new();
    public ChargeEnergyData chargeEnergyData = new();
    public AtkStateData[] atkData = [];
    public CounterStateData counterStateData = new();
    public DashStateData dashStateData = new();
    public HitData[] hitDataList = [];

    /// <summary>"S1", "S2" or "S3" pick an ultimate variant by exact text; anything else the plain move.</summary>
    public string ultimateCustom = "";

    /// <summary>The clip of each combo step.</summary>
    public string[] comboAttackList = [];

    /// <summary>Sounds this level plays in place of the default bank's.</summary>
    [JsonPropertyName("soundData")]
    public FighterSoundEntry[] soundEntries = [];

    private SoundData[]? _soundData;

    /// <summary>The level's full sound bank: the defaults, each replaced where the record names its own.</summary>
    [JsonIgnore]
    public SoundData[] soundData => _soundData ??= BuildSounds(App.Current);

    /// <summary>The first row for a move, or null when the table has none.</summary>
    public HitData? FindHitData(HitDataIndexName index) => Array.Find(hitDataList, row => row.index == index);

    private SoundData[] BuildSounds(App app)
    {
        var clips = AudioSystem.Of(app).Clips;
        return
        [
            .. FighterSounds.All.Select(index =>
            {
                var own = Array.Find(soundEntries, entry => entry.soundIndex == index);
                return new SoundData
                {
                    soundIndex = index,
                    clip = clips.Load(own?.sound ?? SoundFiles.Of(index)),
                    volume = own?.volume ?? SoundData.DefaultVolume,
                    pitch = own?.pitch ?? 1f,
                    isLoop = FighterSounds.Loops(index),
                };
            }),
        ];
    }
}

/// <summary>A level's own sound for one index of the bank: a recipe path, with its level and pitch.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class FighterSoundEntry
{
    [JsonConverter(typeof(JsonStringEnumConverter<SoundIndex>))]
    public SoundIndex soundIndex;

    public string sound = "";
    public float volume = SoundData.DefaultVolume;
    public float pitch = 1f;
}
