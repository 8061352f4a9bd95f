namespace Vantrel.Engine.Graphics;

/// <summary>Anything drawn with a tint that tweens and effects may change: sprites, images, texts.</summary>
public interface IColored
{
    Color Color { get; set; }
}

/// <summary>Anything with its own opacity, such as a group of widgets that fades as one.</summary>
public interface IHasAlpha
{
    float Alpha { get; set; }
}
