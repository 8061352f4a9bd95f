using System.Collections;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Tweening;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Core.Boot;

/// <summary>
/// A full-screen curtain that fades in over whatever is shown, loads a scene behind it with a percent counter,
/// and stays until someone lifts it.
/// </summary>
public abstract class LoadingCurtain : Component
{
    /// <summary>Seconds for the curtain to fade fully in or out.</summary>
    public const float FadeSeconds = 0.3f;

    private const string ProgressFormat = "Loading... {0}%";

    public CanvasGroup canv = null!;
    public Text progressTx = null!;
    public Image ProgressImage = null!;
    public Image LoadingImage = null!;

    protected override void OnEnable() => ShowPercent(0);

    /// <summary>Covers the screen at once, with no fade: the first picture of a launch.</summary>
    public void Cover()
    {
        Node.SetActive(true);
        canv.Alpha = 1f;
        LoadingImage.Color = LoadingImage.Color.WithAlpha(1f);
    }

    /// <summary>Shows the curtain and fades it in; <paramref name="faded"/> runs once it covers the screen.</summary>
    protected void FadeIn(Action faded)
    {
        Node.SetActive(true);
        LoadingImage.TweenFade(1f, FadeSeconds);
        canv.TweenFade(1f, FadeSeconds).OnComplete(faded);
    }

    protected void FadeOut()
    {
        LoadingImage.TweenFade(0f, FadeSeconds);
        canv.TweenFade(0f, FadeSeconds).OnComplete(() => Node.SetActive(false));
    }

    /// <summary>Loads the scene, showing its progress once a frame, and ends on the frame after it reaches 100.</summary>
    public IEnumerator LoadScene(int index)
    {
        var load = App.Scenes.LoadAsync(index);
        while (true)
        {
            int percent = (int)(load.Progress * 100f);
            ShowPercent(percent);
            if (percent >= 100)
                yield break;
            yield return null;
        }
    }

    private void ShowPercent(int percent)
    {
        percent = Math.Clamp(percent, 0, 100);
        progressTx.Content = string.Format(ProgressFormat, percent);
        ProgressImage.FillAmount = percent / 100f;
    }
}
