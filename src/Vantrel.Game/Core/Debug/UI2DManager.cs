using KorrinFramework;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Core.Debug;

/// <summary>A switch that shows one of several UI roots and hides the rest.</summary>
public sealed class UI2DManager : SingletonMono<UI2DManager>
{
    public Node[] UIList { get; set; } = [];

    /// <summary>Shows the root at that index; an index outside the list hides them all.</summary>
    public void ShowUI(int ui)
    {
        for (int i = 0; i < UIList.Length; i++)
            UIList[i].SetActive(i == ui);
    }
}
