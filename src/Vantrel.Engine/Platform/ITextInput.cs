namespace Vantrel.Engine.Platform;

/// <summary>Text entry: a field asks for it while it has focus, so that typing arrives as text events.</summary>
public interface ITextInput
{
    bool IsActive { get; }

    void Start();

    void Stop();
}
