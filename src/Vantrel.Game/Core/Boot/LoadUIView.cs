using Vantrel.Engine.Scenes;
using Vantrel.Engine.Tweening;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Core.Boot;

/// <summary>The curtain over menu changes: it closes, the next menu is pushed behind it, and it opens again.</summary>
public sealed class LoadUIView : Component
{
    public CanvasGroup canv = null!;

    /// <summary>Closes the curtain, then runs the callback (which usually pushes the next menu).</summary>
    public void StartLoadView(Action? callback)
    {
        Node.SetActive(true);
        TweenSystem.Of(App).Kill(canv);
        canv.TweenFade(1f, LoadingCurtain.FadeSeconds).OnComplete(callback);
    }

    /// <summary>Opens the curtain and runs the callback; with time stopped, at once.</summary>
    public void EndLoadView(Action? callback)
    {
        TweenSystem.Of(App).Kill(canv);
        if (Time.TimeScale > 0f)
        {
            canv.TweenFade(0f, LoadingCurtain.FadeSeconds)
                .OnComplete(() =>
                {
                    callback?.Invoke();
                    Node.SetActive(false);
                });
            return;
        }
        callback?.Invoke();
        Node.SetActive(false);
    }
}
