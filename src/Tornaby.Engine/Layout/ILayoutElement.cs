namespace Tornaby.Engine.Layout;

/// <summary>
/// Something with a natural size that layouts and size fitters read: a label's text, an image's picture.
/// Height may depend on the width already given (wrapped text).
/// </summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }

    float PreferredHeight { get; }
}
