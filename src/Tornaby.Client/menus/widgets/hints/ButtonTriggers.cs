using System.Collections;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Widgets.Hints;

/// <summary>
/// Tells a tap from a hold: released within <see cref="InformationTimeDelay"/> it is a click; held
/// longer it shows information until released; dragged off before the delay it is neither.
/// </summary>
public class ButtonTriggers : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    private Routine? holding;

    public float InformationTimeDelay { get; set; } = 0.2f;

    public bool IsClicked { get; private set; }

    public bool InfoOpend { get; private set; }

    public void OnPointerDown(PointerEventData data)
    {
        IsClicked = true;
        StopRoutine(holding);
        holding = StartRoutine(Hold());
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (IsClicked)
        {
            IsClicked = false;
            StopRoutine(holding);
            OnClicked();
        }
        else
        {
            HideFunction();
        }
    }

    public void OnPointerExit(PointerEventData data)
    {
        if (IsClicked)
        {
            IsClicked = false;
            StopRoutine(holding);
        }
    }

    /// <summary>Closes an open hint from outside (the screen changed).</summary>
    public void HideFunction()
    {
        if (InfoOpend)
        {
            InfoOpend = false;
            HideInfo();
        }
    }

    protected virtual void HideInfo() => Log.Info("[ButtonTriggers] HideInfo");

    protected virtual void ShowInfo() => Log.Info("[ButtonTriggers] ShowInfo");

    protected virtual void OnClicked() => Log.Info("[ButtonTriggers] OnClicked");

    private IEnumerator Hold()
    {
        yield return Wait.Seconds(InformationTimeDelay);
        if (IsClicked)
        {
            IsClicked = false;
            InfoOpend = true;
            ShowInfo();
        }
    }
}
