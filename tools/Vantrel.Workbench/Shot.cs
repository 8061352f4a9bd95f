using Vantrel.Playtest;

namespace Vantrel.Workbench;

/// <summary>One picture the workbench makes: where it goes (a folder and a name) and how to get the game there.</summary>
public sealed record Shot(string Folder, string Name, Action<Playthrough> Arrange)
{
    public string RelativePath => Path.Combine(Folder, Name + ".png");
}
