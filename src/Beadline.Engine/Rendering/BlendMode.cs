/*
 * Selects how a draw item is blended; a defaulted item gets Alpha.
 */
namespace Beadline.Engine.Rendering;

public enum BlendMode
{
    Alpha = 0,
    Additive = 1,
}
