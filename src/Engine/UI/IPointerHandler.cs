using System.Numerics;

namespace TileTiers.Engine;

/// <summary>A UI element that reacts to the pointer. The nearest one above the graphic pressed gets the press.</summary>
public interface IPointerHandler
{
    /// <summary>Whether it takes presses now (interactable, in an interactable group).</summary>
    bool AcceptsPointer { get; }

    void OnPress(Vector2 canvasPoint);

    /// <summary>The press ended; <paramref name="isClick"/> when it ended on the element without being dragged away.</summary>
    void OnRelease(bool isClick);
}
