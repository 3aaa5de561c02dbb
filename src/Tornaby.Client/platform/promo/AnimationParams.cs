using System.Globalization;
using System.Xml.Linq;

namespace Tornaby.Client.Promo;

/// <summary>A banner's frame grid: frame size in pixels, frames across and down, hundredths of a second per frame, and how it loops.</summary>
public sealed class AnimationParams
{
    public float width;
    public float height;
    public int framesX;
    public int framesY;
    public float speed;
    public int loops;

    /// <summary>Reads the first "animfile" element; a value that does not read stays 0.</summary>
    public static AnimationParams SetAnimationParams(string xml)
    {
        var read = new AnimationParams();
        var root = XDocument.Parse(xml).Descendants("animfile").FirstOrDefault();
        if (root is null)
        {
            return read;
        }

        read.width = Float(root, "width");
        read.height = Float(root, "height");
        read.framesX = (int)Float(root, "framesX");
        read.framesY = (int)Float(root, "framesY");
        read.speed = Float(root, "speed");
        read.loops = (int)Float(root, "loop");
        return read;
    }

    private static float Float(XElement root, string name) =>
        float.TryParse(root.Element(name)?.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0f;
}
