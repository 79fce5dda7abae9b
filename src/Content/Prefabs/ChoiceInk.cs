using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// A choice's word follows its face: white with its shadow on the blue face, dark on the yellow
    /// face it shows while chosen, where white would fade into it.
    /// </summary>
    public sealed class ChoiceInk : GameBehaviour
    {
        public Toggle? toggle;
        public Text? label;
        bool _shown, _any;

        protected override void LateUpdate()
        {
            if (toggle == null || label == null) return;
            bool on = toggle.isOn;
            if (_any && on == _shown) return;
            _any = true;
            _shown = on;
            label.color = on ? UiKit.TextOn(Palette.UI.ButtonYellow) : Palette.UI.TextLight;
            label.shadow = label.color == Palette.UI.TextLight;
        }
    }
}
