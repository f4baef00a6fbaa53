namespace Everwick.Engine;

/// <summary>A node that shows one sprite, on the field or on a canvas.</summary>
public interface IShowsSprite
{
    Sprite? Sprite { get; set; }
}
