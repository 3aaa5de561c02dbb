using Tornaby.Engine.Animation;
using Tornaby.Engine.Content;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Core.Connection;

/// <summary>
/// The small overlay that says the server is slow to answer: open while a ping is overdue, closed when
/// the answer comes or the link closes. One for the whole run, made on first use.
/// </summary>
public sealed class ConnectionErrorIndicator : PersistentSingleton<ConnectionErrorIndicator>
{
    public const string TemplatePath = "ConnectionErrorIndicator";

    public Animator? anim;

    public static ConnectionErrorIndicator Instance
    {
        get
        {
            if (Current is null)
            {
                if (!Templates.Contains(TemplatePath))
                {
                    RegisterTemplate();
                }

                Templates.Instantiate(TemplatePath, null);
            }

            return Current!;
        }
    }

    /// <summary>Whether the overlay is meant to be shown now.</summary>
    public bool IsOpen => anim?.GetBool("open") ?? false;

    public static void RegisterTemplate() => Templates.Register(TemplatePath, ConnectionErrorIndicatorLayout.Build);

    protected override void OnAwake()
    {
        anim = Object.GetComponentInChildren<Animator>(includeInactive: true);
    }

    public void ShowError(bool open) => anim?.SetBool("open", open);
}
