using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Hud;

/// <summary>
/// A toast widget: a ring of rows, each a short coloured line that pops in, climbs as newer lines
/// arrive and fades. The next message takes the oldest row.
/// </summary>
public sealed class ScreenMessage : Behaviour
{
    /// <summary>Seconds a line pops, stays and fades at speed 1.</summary>
    public const float PopSeconds = 0.15f;
    public const float StaySeconds = 1.4f;
    public const float FadeSeconds = 0.5f;

    private static readonly string[] TagKeys =
    [
        "KEY_NO_ABILITY_CHOSEN", "KEY_WRONG_TARGET", "KEY_ENEMY_TURN", "KEY_NO_MANA", "KEY_LOW_RAGE",
        "KEY_ACTOR_DIED", "KEY_NO_TARGET", "KEY_ABILITY_DISABLED", "KEY_CHEST_WAIT", "KEY_COMING_SOON",
    ];

    private readonly List<Row> rows = [];

    public int index;
    public float messageHeight = 25f;
    public bool randomPos;
    public float messageOffsetLimit = HudLook.ToastOffset;
    public Color defaultColor = Theme.Text;
    public float orgFontSize = -1f;

    public IReadOnlyList<Row> Rows => rows;

    /// <summary>The catalogue key of a warning, or null outside the table.</summary>
    public static string? KeyOf(int tag) => tag >= 0 && tag < TagKeys.Length ? TagKeys[tag] : null;

    /// <summary>Makes one row per child; each child holds its text.</summary>
    public void BuildRows()
    {
        rows.Clear();
        foreach (var child in Object.Children)
        {
            if (child.GetComponentInChildren<Text>(includeInactive: true) is { } text)
            {
                rows.Add(new Row(child, text));
                child.SetActive(false);
            }
        }
    }

    public void ShowMessage(string inMessage, Color inColor, float scale, float animationSpeed)
    {
        if (rows.Count == 0)
        {
            return;
        }

        // The same line asked again while the newest still shows it (a card tapped again and again out of turn)
        // pops again in front instead of stacking copies up the screen.
        var newest = rows[(index + rows.Count - 1) % rows.Count];
        if (newest.Visible && newest.Text.Value == inMessage && newest.Text.Color == inColor)
        {
            newest.Age = 0f;
            newest.Speed = animationSpeed;
            return;
        }

        var row = rows[index];
        if (orgFontSize < 0f)
        {
            orgFontSize = rows[0].Text.FontSize;
        }

        row.Text.FontSize = MathF.Truncate(orgFontSize * scale);
        var x = randomPos ? CosmeticRandom.Range(-messageOffsetLimit, messageOffsetLimit) : 0f;
        row.Node.Rect.AnchoredPosition = new Vector2(x, 0f);
        row.Text.Value = inMessage;
        row.Text.Color = inColor;
        row.Age = 0f;
        row.Speed = animationSpeed;
        row.Node.SetActive(true);
        row.Node.SetAsLastSibling();
        foreach (var other in rows)
        {
            if (other != row)
            {
                var at = other.Node.Rect.AnchoredPosition;
                other.Node.Rect.AnchoredPosition = new Vector2(at.X, at.Y + (scale * scale * messageHeight));
            }
        }

        index = (index + 1) % rows.Count;
    }

    /// <summary>Hides every line at once, so that the next message stands alone.</summary>
    public void Clear()
    {
        foreach (var row in rows)
        {
            row.Node.SetActive(false);
        }
    }

    /// <summary>Hides the lines that show this text, while the others stay: a warning that no longer holds.</summary>
    public void Withdraw(string text)
    {
        foreach (var row in rows)
        {
            if (row.Visible && row.Text.Value == text)
            {
                row.Node.SetActive(false);
            }
        }
    }

    /// <summary>A warning's text at scale 1; a number outside the table shows nothing.</summary>
    public void ShowWarningsByTag(MessageTag tag, Color messageColor)
    {
        if (KeyOf((int)tag) is { } key)
        {
            ShowMessage(Texts.Get(key), messageColor, 1f, 1f);
        }
    }

    public void ShowMessageByInt(int tag) => ShowWarningsByTag((MessageTag)tag, defaultColor);

    protected override void Awake()
    {
        if (rows.Count == 0)
        {
            BuildRows();
        }
    }

    protected override void Update()
    {
        foreach (var row in rows)
        {
            if (row.Node.ActiveSelf)
            {
                row.Advance(Time.DeltaTime);
            }
        }
    }

    /// <summary>One line of the ring and where its fade is.</summary>
    public sealed class Row(SceneObject node, Text text)
    {
        private CanvasGroup? group;

        public SceneObject Node { get; } = node;

        public Text Text { get; } = text;

        public float Age { get; set; } = float.MaxValue;

        public float Speed { get; set; } = 1f;

        public bool Visible => Node.ActiveSelf;

        public void Advance(float dt)
        {
            Age += dt * Speed;
            group ??= Node.GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();
            var pop = Math.Clamp(Age / PopSeconds, 0f, 1f);
            var scale = pop < 1f ? 0.6f + (0.5f * pop) : 1f + (0.1f * MathF.Max(0f, 1f - ((Age - PopSeconds) / PopSeconds)));
            Node.Transform.LocalScale = new Vector2(MathF.Min(scale, 1.1f), MathF.Min(scale, 1.1f));
            var fading = Age - PopSeconds - StaySeconds;
            group.Alpha = fading <= 0f ? 1f : MathF.Max(0f, 1f - (fading / FadeSeconds));
            if (fading >= FadeSeconds)
            {
                Node.SetActive(false);
            }
        }
    }
}
