using System.Collections;
using System.Globalization;
using System.Numerics;
using KorrinFramework;
using Vantrel.Engine;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Timing;
using Vantrel.Engine.Tweening;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle.Results;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta.Casino;

/// <summary>
/// The lucky spin: a wheel of eight prizes, free once every fifteen minutes, else for coins or a video. The prize is
/// drawn before the wheel turns, and the wheel stops with that prize under the pointer; a currency prize can be
/// doubled by a video. One slot is a fighter that only this wheel gives; once owned it pays diamonds instead.
/// </summary>
public sealed class CasinoMenu : BaseUIMenu
{
    public const string Identifier = "CasinoMenu";

    /// <summary>The kinds of spin, as the analytics event names them.</summary>
    public enum SpinType
    {
        FreeSpin = 0,
        DiamondSpin = 1,
        VideoSpin = 2,
        QueltSpin = 3,
    }

    /// <summary>One slot of the wheel: what it pays and its weight out of <see cref="sTotalChance"/>.</summary>
    public sealed class CasinoRewardConfig(CasinoRewardType type, int amount, int chance)
    {
        public CasinoRewardType Type = type;
        public int Amount = amount;
        public int Chance = chance;
    }

    public const int sQueltSpinPrice = 30;
    public const int sTotalChance = 100000;
    public const int SlotCount = 8;
    public const float SpinSeconds = 5.5f;
    public const float PrizeDelaySeconds = 0.5f;
    public const int FighterSlotChance = 800;
    public const int DiamondsForOwnedFighter = 100;

    /// <summary>The winner's wedge breathes between full and this brightness.</summary>
    private const float GlowLow = 0.35f;
    private const float GlowPulseSeconds = 0.45f;

    /// <summary>Degrees a frame at which the blur starts, and at which it is at its most.</summary>
    private const float BlurFromDegrees = 4f;
    private const float BlurFullDegrees = 18f;
    private const float BlurMost = 1f;

    public const string VideoSpinOffer = "Watch ads video to spin casion for free!!";
    public const string DoubleOffer = "Watch ads to x2 your reward ({0} {1})!!";
    public const string FighterMessage = "Congratulations! You unlock {0}!!";
    public const string DiamondMessage = "Congratulations! You get {0} Diamond from Lucky Spin!!";
    public const string QueltMessage = "Congratulations! You get {0} Quelt from Lucky Spin!!";
    public const string CooldownFormat = "Free on {0}";

    /// <summary>Each slot's angle from the one before: the wheel's eight cells are an eighth of a turn apart.</summary>
    public const float SlotDegrees = 360f / SlotCount;

    /// <summary>The curves a spin slows down by, one drawn for each spin.</summary>
    private static readonly Ease[] SpinEases =
    [
        Ease.OutSine,
        Ease.OutQuad,
        Ease.OutCubic,
        Ease.OutQuart,
        Ease.OutQuint,
        Ease.OutExpo,
        Ease.OutCirc,
    ];

    /// <summary>Slots 1 to 7: always the same.</summary>
    private static readonly (CasinoRewardType Type, int Amount, int Chance)[] FixedSlots =
    [
        (CasinoRewardType.QUELT, 10, 32200),
        (CasinoRewardType.DIAMOND, 25, 5000),
        (CasinoRewardType.QUELT, 20, 20000),
        (CasinoRewardType.DIAMOND, 50, 1000),
        (CasinoRewardType.QUELT, 30, 10000),
        (CasinoRewardType.DIAMOND, 5, 30000),
        (CasinoRewardType.QUELT, 100, 1000),
    ];

    private sealed class State
    {
        public CasinoRewardConfig[]? configReward;
    }

    /// <summary>The prize table, built on first use and again once the wheel's fighter is won; kept for the run.</summary>
    public static CasinoRewardConfig[]? sConfigReward
    {
        get => App.Current.Statics.Get<State>().configReward;
        set => App.Current.Statics.Get<State>().configReward = value;
    }

    /// <summary>The fighters the wheel offers, in order of preference: those the table prices as wheel prizes.</summary>
    public static string[] sCharacterList =>
        ConfigDataManager
            .configFighter?.records.Where(r => r.price_type == CurrencyType.CASINO)
            .Select(r => r.name)
            .ToArray()
        ?? [];

    public CurrencyBar Balances = null!;
    public Button QueltButton = null!;
    public Text QueltText = null!;
    public Button DiamondButton = null!;
    public Text DiamondText = null!;
    public Button FreeButton = null!;
    public Button AdsButton = null!;
    public Text CooldownText = null!;
    public Node PriceText = null!;
    public Text PriceAmount = null!;
    public Text FreeText = null!;

    /// <summary>The spin button's own label: "FREE SPIN" while the spin is free, else "SPIN" beside the price.</summary>
    public Text SpinLabel = null!;
    public RectTransform RotateGroup = null!;
    public RectTransform[] Reward = [];
    public Image[] RewardIcons = [];
    public Text[] RewardLabels = [];
    public UiSprite[] RewardImageSprites = [];
    public Image WinGlow = null!;

    /// <summary>The smear over the cells while the wheel turns too fast to read.</summary>
    public Image Blur = null!;
    public WheelLights Lights = null!;

    /// <summary>The line under the buttons that names the wheel's top prize.</summary>
    public Text JackpotText = null!;
    public Image JackpotIcon = null!;

    /// <summary>A spin is running, or its prize is not paid yet.</summary>
    public bool mIsSpinning;

    /// <summary>The wheel fighter's row in the fighter table; -1 when the wheel offers none.</summary>
    public int mHeroReward = -1;

    /// <summary>The slot the running or last spin stopped on; -1 before the first.</summary>
    public int LastSlot { get; private set; } = -1;

    private Routine? _countdown;

    public override void Preload()
    {
        BackButton!.OnClick.AddListener(OnBack);
        FreeButton.OnClick.AddListener(OnSpin);
        AdsButton.OnClick.AddListener(OnVideoSpin);
        QueltButton = Balances.QueltBar;
        DiamondButton = Balances.DiamondBar;
        // The store is off the way forward, so the chips reach it behind the menu curtain, once the wheel is still.
        foreach (var chip in new[] { QueltButton, DiamondButton })
        {
            chip.OnClick.RemoveAllListeners();
            chip.OnClick.AddListener(OnStore);
        }
        QueltText = Balances.QueltText;
        DiamondText = Balances.DiamondText;
    }

    public override void Init(object[]? initParams)
    {
        if (sConfigReward == null || WheelFighterOwned())
            InitConfig();
        SetupCasino();
        WinGlow.Node.SetActive(false);
        if (DataManager.I.saveData != null && FreeSpin.IsFree)
            ShowFree(true);
        else
            StartCountdown();
    }

    protected override void OnEnable()
    {
        if (AdsManager.I != null)
            AdsManager.I.RegisterAdsAvailableCallback(OnVideoAvailability);
    }

    protected override void OnDisable()
    {
        if (AdsManager.I != null)
            AdsManager.I.UnRegisterAdsAvailableCallback(OnVideoAvailability);
    }

    public override void UpdateUI()
    {
        Balances.UpdateQuelt();
        Balances.UpdateDiamond();
        AdsButton.Interactable = !mIsSpinning;
        FreeButton.Interactable = !mIsSpinning;
        QueltButton.Interactable = !mIsSpinning;
        DiamondButton.Interactable = !mIsSpinning;
        if (AdsButton.GetComponent<ThemedButton>() is { } themed)
            themed.Dimmed = !AdsManager.I.IsVideoAvaiable();
        Lights.Spinning = mIsSpinning;
    }

    private void OnVideoAvailability(bool available) => UpdateUI();

    /// <summary>The countdown's text: see <see cref="FreeSpin.TimeToString"/>.</summary>
    public static string TimeToString(int seconds) => FreeSpin.TimeToString(seconds);

    // ----- the prize table and the wheel -----

    /// <summary>Slot 0 is the first wheel fighter the player lacks, else diamonds; the rest never change.</summary>
    public void InitConfig()
    {
        var table = new CasinoRewardConfig[SlotCount];
        var records = ConfigDataManager.configFighter?.records;
        if (records == null)
            return;
        foreach (string name in sCharacterList)
        {
            if (DataManager.I.IsUnlockCharacter(name))
                continue;
            mHeroReward = records.FindIndex(r => r.name == name);
            table[0] = new CasinoRewardConfig(CasinoRewardType.FIGHTER, 1, FighterSlotChance);
            break;
        }
        table[0] ??= new CasinoRewardConfig(CasinoRewardType.DIAMOND, DiamondsForOwnedFighter, FighterSlotChance);
        for (int i = 0; i < FixedSlots.Length; i++)
            table[i + 1] = new CasinoRewardConfig(FixedSlots[i].Type, FixedSlots[i].Amount, FixedSlots[i].Chance);
        sConfigReward = table;
    }

    /// <summary>
    /// The table offers a fighter the player has come to own since it was built (a gift code, the tower...): slot 0
    /// must pay its diamonds instead.
    /// </summary>
    private bool WheelFighterOwned() =>
        sConfigReward![0].Type == CasinoRewardType.FIGHTER
        && (
            mHeroReward < 0
            || DataManager.I.IsUnlockCharacter(ConfigDataManager.configFighter!.records[mHeroReward].name)
        );

    /// <summary>Fills each cell with its prize's picture and amount.</summary>
    public void SetupCasino()
    {
        var table = sConfigReward;
        if (table == null)
            return;
        for (int i = 0; i < SlotCount; i++)
        {
            var slot = table[i];
            var icon = RewardIcons[i];
            bool fighter = slot.Type == CasinoRewardType.FIGHTER && mHeroReward >= 0;
            icon.Sprite = fighter
                ? UiKit.Avatar(ConfigDataManager.configFighter!.records[mHeroReward].image)
                : RewardImageSprites[(int)slot.Type];
            icon.PreserveAspect = true;
            icon.Node.LocalScale = Vector3.One * (fighter ? 1.5f : 1f);
            icon.Node.Find("Frame")?.SetActive(fighter);
            CasinoMenuLayout.PlaceIcon(icon, labelled: !fighter);
            RewardLabels[i].Content = fighter ? "" : "x" + slot.Amount.ToString(CultureInfo.InvariantCulture);
        }
        PriceAmount.Content = "x" + sQueltSpinPrice.ToString(CultureInfo.InvariantCulture);
        ShowJackpot();
        KeepCellsUpright();
        UpdateUI();
    }

    private void ShowJackpot()
    {
        if (mHeroReward >= 0 && sConfigReward![0].Type == CasinoRewardType.FIGHTER)
        {
            var record = ConfigDataManager.configFighter!.records[mHeroReward];
            JackpotIcon.Sprite = UiKit.Avatar(record.image);
            JackpotText.Content = $"Win <color=#FFC53D>{record.display_name}</color>! Only on this wheel.";
        }
        else
        {
            JackpotIcon.Sprite = RewardImageSprites[(int)CasinoRewardType.DIAMOND];
            JackpotText.Content =
                $"Top prize: <color=#3DDCFF>{sConfigReward![0].Amount.ToString(CultureInfo.InvariantCulture)} diamonds</color>";
        }
    }

    /// <summary>The wedges turn with the wheel, but the pictures and amounts in them stay upright.</summary>
    private void KeepCellsUpright()
    {
        var wheel = RotateGroup.Node.LocalRotation;
        for (int i = 0; i < Reward.Length; i++)
        {
            var upright = Quaternion.Inverse(Quaternion.Concatenate(Reward[i].Node.LocalRotation, wheel));
            RewardIcons[i].Node.LocalRotation = upright;
            RewardLabels[i].Node.LocalRotation = upright;
        }
    }

    // ----- the free spin and its countdown -----

    private void ShowFree(bool free)
    {
        FreeText.Node.SetActive(free);
        CooldownText.Node.SetActive(!free);
        PriceText.SetActive(!free);
        SpinLabel.Content = free ? "FREE SPIN" : "SPIN";
        CasinoMenuLayout.PlaceSpinLabel(SpinLabel, withPrice: !free);
    }

    private void StartCountdown()
    {
        StopRoutine(_countdown);
        _countdown = StartRoutine(CRCountdown());
    }

    private IEnumerator CRCountdown()
    {
        ShowFree(false);
        yield return Wait.Until(() => DataManager.I.saveData != null);
        yield return FreeSpin.Countdown(
            time => CooldownText.Content = string.Format(CultureInfo.InvariantCulture, CooldownFormat, time),
            () =>
            {
                ShowFree(true);
                _countdown = null;
                UpdateUI();
            }
        );
    }

    // ----- the buttons -----

    private void OnBack()
    {
        if (mIsSpinning)
            return;
        AudioManager.I.PlaySound(MenuSoundIndex.BACK);
        Pop();
    }

    private void OnStore()
    {
        if (mIsSpinning)
            return;
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        GlobalGUI.I.loadUIView.StartLoadView(() => CanvasManager.Push(CurrencyBar.StoreMenu, null));
    }

    public void OnSpin()
    {
        if (mIsSpinning)
            return;
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        if (!FreeSpin.IsFree)
        {
            if (DataManager.I.quelt < sQueltSpinPrice)
                return;
            DataManager.I.SpendQuelt(sQueltSpinPrice);
            mIsSpinning = true;
            RequestSpin(SpinType.QueltSpin);
            UpdateUI();
            DataManager.I.SaveGameData();
            return;
        }
        mIsSpinning = true;
        RequestSpin(SpinType.FreeSpin);
        UpdateUI();
        DataManager.I.saveData.lastFreeCasino = DateTimeHelper.GetTimeNow();
        StartCountdown();
        DataManager.I.SaveGameData();
    }

    public void OnVideoSpin()
    {
        if (mIsSpinning)
            return;
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        if (!RewardedVideos.CanOffer())
        {
            RewardedVideos.SayNotAvailable();
            return;
        }
        DialogManager.Show(
            DialogIndex.MessageWithOptionDialog,
            new MessageWithOptionDialogParams
            {
                msg = VideoSpinOffer,
                option = "Watch",
                defaultOption = "Back",
                isWatchAds = true,
                OnOptionButton = () =>
                    RewardedVideos.Show(
                        AnalyticsEvents.AdsCasino,
                        () =>
                        {
                            if (mIsSpinning)
                                return;
                            mIsSpinning = true;
                            RequestSpin(SpinType.VideoSpin);
                            UpdateUI();
                        }
                    ),
            }
        );
    }

    // ----- a spin -----

    /// <summary>The slot that a draw in [0, <see cref="sTotalChance"/>) lands on, walking the weights from slot 0.</summary>
    public static int SlotOf(int draw, IReadOnlyList<CasinoRewardConfig> table)
    {
        for (int i = 0; i < table.Count; i++)
        {
            if (table[i].Chance > draw)
                return i;
            draw -= table[i].Chance;
        }
        return table.Count - 1;
    }

    /// <summary>Draws the prize, then turns the wheel to it: twelve to seventeen whole turns, slowing to a stop.</summary>
    public void RequestSpin(SpinType spinType)
    {
        TrackingManager.I.TrackEvent(AnalyticsEvents.USE_CASINO, AnalyticsEvents.Type, spinType.ToString());
        var table = sConfigReward!;
        int slot = SlotOf(App.Random.Range(0, sTotalChance), table);
        int offset = App.Random.Range(-10, 10);
        int turns = App.Random.Range(12, 18);
        var ease = SpinEases[App.Random.Range(0, SpinEases.Length)];
        var prize = table[slot];
        LastSlot = slot;
        Tweens.Kill(WinGlow);
        WinGlow.Node.SetActive(false);
        RotateGroup.Node.KillTweens();
        float target = SlotDegrees * slot - offset - 360f * turns;
        Smear(MathF.Abs(target - RotateGroup.Node.LocalEulerAngles.Z), ease);
        RotateGroup
            .Node.TweenLocalRotate(new Vector3(0, 0, target), SpinSeconds)
            .SetEase(ease)
            .OnUpdate(KeepCellsUpright)
            .OnComplete(() =>
            {
                KeepCellsUpright();
                StartRoutine(CRReward(slot, prize.Type, prize.Amount));
            });
        DataManager.I.UpdateDailyMission((int)DailyTaskType.VIDEO_ADS, 1);
    }

    /// <summary>
    /// The blur follows the wheel's speed along the spin's curve: full while a frame turns the wheel by more than
    /// half a cell, gone once the amounts can be read again.
    /// </summary>
    private void Smear(float degrees, Ease ease)
    {
        const float frame = 1f / 30f / SpinSeconds;
        Tweens.Kill(Blur);
        Tweens
            .Value(
                0f,
                1f,
                SpinSeconds,
                t =>
                {
                    float perFrame =
                        degrees * (Easing.Evaluate(ease, MathF.Min(1f, t + frame)) - Easing.Evaluate(ease, t));
                    float alpha = Math.Clamp(
                        (perFrame - BlurFromDegrees) / (BlurFullDegrees - BlurFromDegrees),
                        0f,
                        1f
                    );
                    Blur.Color = Color.White.WithAlpha(alpha * BlurMost);
                }
            )
            .SetEase(Ease.Linear)
            .SetTarget(Blur)
            .OnComplete(() => Blur.Color = Color.White.WithAlpha(0f));
    }

    private IEnumerator CRReward(int slot, CasinoRewardType type, int amount)
    {
        CasinoMenuLayout.PlaceWinGlow(WinGlow, slot);
        WinGlow.Node.SetActive(true);
        WinGlow.Color = Color.White;
        WinGlow.TweenFade(GlowLow, GlowPulseSeconds).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        yield return Wait.Seconds(PrizeDelaySeconds);
        if (type == CasinoRewardType.FIGHTER)
        {
            PayReward(type, amount);
            yield break;
        }
        string offer = string.Format(
            CultureInfo.InvariantCulture,
            DoubleOffer,
            2 * amount,
            type == CasinoRewardType.DIAMOND ? "Diamond" : "Quelt"
        );
        VideoOffer.DoubleOrPay(offer, amount, AnalyticsEvents.AdsCasinoReward, paid => PayReward(type, paid));
    }

    private void PayReward(CasinoRewardType type, int amount)
    {
        if (!mIsSpinning)
            return;
        string message;
        switch (type)
        {
            case CasinoRewardType.FIGHTER:
                var record = ConfigDataManager.configFighter!.records[mHeroReward];
                bool unlocked = DataManager.I.UnlockNewCharacter(CurrencyType.QUELT, 0, record.name);
                mHeroReward = -1;
                sConfigReward = null;
                InitConfig();
                SetupCasino();
                if (!unlocked)
                {
                    PayReward(CasinoRewardType.DIAMOND, DiamondsForOwnedFighter);
                    return;
                }
                message = string.Format(CultureInfo.InvariantCulture, FighterMessage, record.display_name);
                break;
            case CasinoRewardType.DIAMOND:
                DataManager.I.AddDiamond(amount);
                message = string.Format(CultureInfo.InvariantCulture, DiamondMessage, amount);
                break;
            default:
                DataManager.I.AddQuelt(amount);
                message = string.Format(CultureInfo.InvariantCulture, QueltMessage, amount);
                break;
        }
        DialogManager.Show(DialogIndex.MessageDialog, new MessageDialogParams { msg = message });
        mIsSpinning = false;
        UpdateUI();
    }
}
