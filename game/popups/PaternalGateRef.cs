using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Popups;

/// <summary>The parts of the parental gate's screen, set where the template is built; <see cref="PaternalGate"/> drives them.</summary>
public class PaternalGateRef : Behaviour
{
    public Text? txt_Question;
    public InputField? If_Answer;
    public Text? txt_ValidationMsg;
    public Button? Btn_Submit;
    public Button? Btn_Close;
}
