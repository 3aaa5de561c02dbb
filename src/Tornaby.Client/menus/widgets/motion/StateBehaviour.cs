/*
 * Registers the derived class's OnStateEnter with the animator, in Start; State and Layer have to
 * be set before then.
 */
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Menus.Widgets.Motion;

/// <summary>Something done each time an animator enters one of its states.</summary>
public abstract class StateBehaviour : Behaviour
{
    /// <summary>
    /// Keeps a repeated Start from registering again, which would run the action twice per entry.
    /// </summary>
    private bool hooked;

    public Animator? Animator { get; set; }

    public string State { get; set; } = "";

    public int Layer { get; set; }

    protected override void Start()
    {
        Animator ??= GetComponent<Animator>();
        if (Animator is not null && !hooked)
        {
            hooked = true;
            Animator.OnStateEnter(State, () => OnStateEnter(Animator), Layer);
        }
    }

    protected internal abstract void OnStateEnter(Animator animator);
}
