namespace Beadline.Core;

/// <summary>Kinds of avatar item.</summary>
public enum FacadeType
{
    Shooter = 0,
    Head = 1,
    Boarder = 2,
}
