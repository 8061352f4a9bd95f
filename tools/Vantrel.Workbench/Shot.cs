using Vantrel.Playtest;

namespace Vantrel.Workbench;

/// <summary>One picture the workbench makes: where it goes (a folder and a name) and how to get the game there.</summary>
public sealed record Shot(string Folder, string Name, Action<Playthrough> Arrange)
{
    /// <summary>The window shapes a screen is checked at: the narrowest, the usual and the widest.</summary>
    public static readonly (string Name, int Width, int Height)[] Shapes =
    [
        ("16x9", 1280, 720),
        ("4x3", 960, 720),
        ("21x9", 1680, 720),
    ];

    public string RelativePath => Path.Combine(Folder, Name + ".png");

    /// <summary>The same arrangement in a window of that size.</summary>
    public static Action<Playthrough> Sized(int width, int height, Action<Playthrough> arrange) =>
        game =>
        {
            game.Resize(width, height);
            arrange(game);
        };
}
