using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Core.UI;

/// <summary>An on/off switch on a button: its off picture shows exactly while it is off.</summary>
public sealed class ToggleButton : Component
{
    /// <summary>Shown while off.</summary>
    public Node? OffImage { get; set; }

    public bool mIsOn { get; private set; }

    public Action<bool>? mOnClickCallBack { get; private set; }

    /// <summary>Sets the state and the callback and listens to the button; once per widget.</summary>
    public void Init(bool isOn, Action<bool>? onClickCallBack)
    {
        mOnClickCallBack = onClickCallBack;
        mIsOn = isOn;
        GetComponent<Button>()?.OnClick.AddListener(OnClick);
        Draw();
    }

    /// <summary>Sets and draws the state without calling back.</summary>
    public void UpdateToggle(bool isOn)
    {
        mIsOn = isOn;
        Draw();
    }

    private void OnClick()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        mIsOn = !mIsOn;
        mOnClickCallBack?.Invoke(mIsOn);
        Draw();
    }

    private void Draw() => OffImage?.SetActive(!mIsOn);
}
