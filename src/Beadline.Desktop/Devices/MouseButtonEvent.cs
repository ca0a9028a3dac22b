namespace Beadline.Desktop.Devices;

/// <summary>A mouse button going down or up, with the pointer in window coordinates (top left, y down).</summary>
/// <param name="Button">0 left, 1 right, 2 middle (the engine's numbering).</param>
internal readonly record struct MouseButtonEvent(int Button, bool Pressed, int X, int Y);
