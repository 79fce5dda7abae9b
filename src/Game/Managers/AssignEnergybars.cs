using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;

namespace TorvikRide.Game.Managers
{
    /// <summary>
    /// A scene's energy display: at its first frame it hands the energy manager its bar images
    /// (the children of child 0, in order) and, in the main menu, its watch-advert button (child 1).
    /// </summary>
    public class AssignEnergybars : GameBehaviour
    {
        public const string MainMenuScene = "MainMenu";

        protected override void Start() => AssignEnergyBar();

        public void AssignEnergyBar()
        {
            var manager = EnergyManager.instance;
            if (!manager.IsAlive()) return;

            var bars = manager!.energyBarsUI;
            if (bars != null)
            {
                // A display with fewer images than the manager's slots leaves the rest empty, never a
                // leftover image of the scene before.
                Transform? holder = transform.childCount > 0 ? transform.GetChild(0) : null;
                for (int i = 0; i < bars.Length; i++)
                    bars[i] = holder != null && i < holder.childCount ? holder.GetChild(i).gameObject : null;
            }
            manager.UpdateEnergyUI();

            var scene = SceneManager.GetActiveScene();
            if (scene.name == MainMenuScene && transform.childCount > 1)
            {
                var button = transform.GetChild(1).GetComponent<Button>();
                manager.watchAdButton = button;
                button?.onClick.AddListener(manager.ShowwatchAdPanel);
            }
            if (scene.buildIndex == 1) gameObject.SetActive(false);
        }
    }
}
