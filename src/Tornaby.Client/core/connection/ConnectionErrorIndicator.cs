using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>
/// The small overlay that says the server is slow to answer: open while a ping is overdue, closed when
/// the answer comes or the link closes. One for the whole run, made on first use.
/// </summary>
public sealed class ConnectionErrorIndicator : Behaviour
{
    public const string TemplatePath = "ConnectionErrorIndicator";

    private static ConnectionErrorIndicator? instance;

    public Animator? anim;

    public static ConnectionErrorIndicator Instance
    {
        get
        {
            if (instance is null || instance.IsDestroyed)
            {
                if (!Templates.Contains(TemplatePath))
                {
                    RegisterTemplate();
                }

                Templates.Instantiate(TemplatePath, null);
            }

            return instance!;
        }
    }

    /// <summary>Whether the overlay is meant to be shown now.</summary>
    public bool IsOpen => anim?.GetBool("open") ?? false;

    public static void RegisterTemplate() => Templates.Register(TemplatePath, ConnectionErrorIndicatorLayout.Build);

    protected override void Awake()
    {
        if (instance is not null && instance != this && !instance.IsDestroyed)
        {
            World.DestroyImmediate(Object);
            return;
        }

        instance = this;
        Object.DontDestroyOnLoad();
        anim = Object.GetComponentInChildren<Animator>(includeInactive: true);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void ShowError(bool open) => anim?.SetBool("open", open);
}
