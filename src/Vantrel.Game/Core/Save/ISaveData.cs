namespace Vantrel.Game.Core.Save;

/// <summary>A save block: a named object that turns its state into one JSON text and rebuilds it from that text.</summary>
public interface ISaveData
{
    /// <summary>The record to store; its public fields are written as JSON.</summary>
    object GetData();

    /// <summary>Rebuilds the block from its stored JSON text; an empty text means nothing is stored.</summary>
    void SetData(string data);

    /// <summary>Registers the block with the save manager under its key.</summary>
    void RegisterSaveData();
}
