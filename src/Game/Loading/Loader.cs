using System.Collections;
using TorvikRide.Engine.Core;

namespace TorvikRide.Game.Loading
{
    /// <summary>The first scene's loader: brings up the main menu without a loading screen.</summary>
    public class Loader : GameBehaviour
    {
        public string initialSceneName = "MainMenu";

        protected override void Start()
        {
            StartCoroutine(LoadSceneAsync(initialSceneName, false));
        }

        public IEnumerator LoadSceneAsync(string sceneName, bool showLoadingScreen)
        {
            if (string.IsNullOrEmpty(sceneName))
            {
                Log.Error("Scene name cannot be empty");
                yield break;
            }
            if (showLoadingScreen) ActivateLoadingScreen();
            var operation = SceneManager.LoadSceneAsync(sceneName);
            if (operation == null)
            {
                Log.Error("Error loading scene " + sceneName + ": no scene of that name is in the build");
                yield break;
            }
            operation.allowSceneActivation = true;
            while (operation.progress < 0.9f)
            {
                if (showLoadingScreen) UpdateLoadingProgress(operation.progress);
                yield return null;
            }
            if (showLoadingScreen) DeactivateLoadingScreen();
        }

        // The start-up scene has no screen of its own; these are the places one would hook in.
        public void ActivateLoadingScreen() { }

        public void UpdateLoadingProgress(float progress) { }

        public void DeactivateLoadingScreen() { }
    }
}
