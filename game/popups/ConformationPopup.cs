using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Popups;

/// <summary>The parts of a popup template, set where the template is built; <see cref="KR_Popup"/> fills and wires them.</summary>
public class ConformationPopup : Behaviour
{
    public Text? txt_message;
    public SceneObject? ButtonOK;
    public SceneObject? ButtonCancel;
    public SceneObject? ButtonRate;
    public Button? btn_OK;
    public Button? Btn_Cancel;
    public Button? Btn_Rate;
}
