/*
 * Start applies the stored choice, and each toggle then passes its own level to
 * ApplyGraphicsSettings, which sets the engine's quality, stores the choice and brings all three
 * toggles into line with it.
 */
using System.Globalization;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.UI;

namespace TorvikRide.Game.MainMenu
{
    /// <summary>The three-way graphics choice (low, medium, high), kept across runs.</summary>
    public class GraphicsSettingsManager : GameBehaviour
    {
        public const string GraphicsLevelKey = "GraphicsLevel";
        /// <summary>
        /// Medium, used when no choice has been stored yet.
        /// </summary>
        public const int DefaultLevel = 1;

        public ToggleGroup? graphicsToggleGroup;
        public Toggle? lowGraphicsToggle, mediumGraphicsToggle, highGraphicsToggle;

        protected override void Start()
        {
            ApplyGraphicsSettings(KeyValueStore.GetInt(GraphicsLevelKey, DefaultLevel));
            lowGraphicsToggle?.onValueChanged.AddListener(_ => OnToggleChanged(lowGraphicsToggle, 0));
            mediumGraphicsToggle?.onValueChanged.AddListener(_ => OnToggleChanged(mediumGraphicsToggle, 1));
            highGraphicsToggle?.onValueChanged.AddListener(_ => OnToggleChanged(highGraphicsToggle, 2));
        }

        public void OnToggleChanged(Toggle? toggle, int level)
        {
            // A toggle also reports being switched off. Going from low to high, low's call arrives
            // with isOn false and is ignored, while high's applies level 2.
            if (toggle != null && toggle.isOn) ApplyGraphicsSettings(level);
        }

        /// <summary>The engine's quality level for each choice: 0, 2 and 5.</summary>
        public void ApplyGraphicsSettings(int level)
        {
            switch (level)
            {
                case 2:
                    QualitySettings.SetQualityLevel(5);
                    Log.Info("Graphics set to High");
                    break;
                case 1:
                    QualitySettings.SetQualityLevel(2);
                    Log.Info("Graphics set to Medium");
                    break;
                case 0:
                    QualitySettings.SetQualityLevel(0);
                    Log.Info("Graphics set to Low");
                    break;
                default:
                    Log.Warning("Unknown graphics level " + level.ToString(CultureInfo.InvariantCulture) + "; the quality stays as it is.");
                    break;
            }
            // Stores the choice, not the engine's quality level: high is kept as 2, although it
            // sets quality 5.
            KeyValueStore.SetInt(GraphicsLevelKey, level);
            KeyValueStore.Save();
            // Set without notifying, since a normal change would call OnToggleChanged and so enter
            // this method again.
            lowGraphicsToggle?.SetIsOnWithoutNotify(level == 0);
            mediumGraphicsToggle?.SetIsOnWithoutNotify(level == 1);
            highGraphicsToggle?.SetIsOnWithoutNotify(level == 2);
        }
    }
}
