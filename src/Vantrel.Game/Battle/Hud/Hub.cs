using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Tweening;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Fighters;

namespace Vantrel.Game.Battle.Hud;

/// <summary>One fighter's block on the HUD: avatar, HP bar with the delayed bar behind it, Ki, power level, warning.</summary>
public sealed class Hub : Component, IFighterHud
{
    /// <summary>Seconds the delayed bar holds after a hit before it slides down.</summary>
    public const float DelayTime = 0.8f;

    /// <summary>Share of the bar the delayed bar drops per frame once its hold is over.</summary>
    public const float DropPerFrame = 0.001f;

    public const float DangerFadeSeconds = 0.5f;
    public const int DangerLoops = 6;

    public Image IMG_AVATAR = null!;
    public Image IMG_HP = null!;
    public Image IMG_DELAYHP = null!;
    public Text TXT_KI = null!;
    public Text? TXT_HP;
    public Image? DangerImage;
    public Image? IMG_KI;
    public Text? TXT_LEVEL;
    public float mLastTime;

    public void SetAvatar(string image) => SetAvatar(UiKit.Avatar(image));

    public void SetAvatar(UiSprite spr) => IMG_AVATAR.Sprite = spr;

    public void SetHp(float hp, float maxHP)
    {
        if (IMG_HP.FillAmount > IMG_DELAYHP.FillAmount || mLastTime < 0f)
            IMG_DELAYHP.FillAmount = IMG_HP.FillAmount;
        mLastTime = DelayTime;
        IMG_HP.FillAmount = maxHP > 0f ? hp / maxHP : 0f;
    }

    public void SetMaxHp(float maxHp) { }

    /// <summary>The text shows the Ki itself; the bar fills against the fighter's own maximum.</summary>
    public void SetKi(float ki, float maxKi)
    {
        TXT_KI.Content = $"{(int)ki}%";
        if (IMG_KI != null)
            IMG_KI.FillAmount = maxKi > 0f ? Math.Clamp(ki / maxKi, 0f, 1f) : 0f;
    }

    /// <summary>The fighter's power level, counted from 1 on the HUD.</summary>
    public void SetPowerLevel(int level)
    {
        if (TXT_LEVEL != null)
            TXT_LEVEL.Content = $"LV {level + 1}";
    }

    public void Danger()
    {
        if (DangerImage == null)
            return;
        Tweens.Kill(DangerImage);
        DangerImage.Node.SetActive(true);
        AudioManager.I.PlaySound(MenuSoundIndex.DANGER);
        DangerImage.Color = Color.White.WithAlpha(0f);
        DangerImage
            .TweenFade(1f, DangerFadeSeconds)
            .SetLoops(DangerLoops, LoopType.Yoyo)
            .OnComplete(() => DangerImage.Node.SetActive(false));
    }

    protected override void Update()
    {
        // Stopped time (the pause) stops the bar too.
        if (Time.TimeScale <= 0f)
            return;
        mLastTime -= Time.DeltaTime;
        if (mLastTime < 0f)
            IMG_DELAYHP.FillAmount = MathF.Max(IMG_HP.FillAmount, IMG_DELAYHP.FillAmount - DropPerFrame);
    }
}
