using TorvikRide.Engine.Core;
using TorvikRide.Engine.Input;
using TorvikRide.Engine.UI;
using Time = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.MainMenu
{
    /// <summary>
    /// The back key's exit question: the first press asks and stops game time, a second press
    /// (or "yes") quits; "no" closes it and gives back the time scale it found, so a paused or
    /// failed game stays stopped under it.
    /// </summary>
    public class ExitDailog : GameBehaviour
    {
        public bool isBackPressed;
        public GameObject? exitDialog;
        public Button? yes, no;

        float _timeScaleFound = 1f;

        protected override void Start()
        {
            if (exitDialog.IsAlive()) exitDialog!.SetActive(false);
            yes?.onClick.AddListener(yesButton);
            no?.onClick.AddListener(noButton);
        }

        protected override void Update()
        {
            if (!Input.backKeyDown) return;
            Log.Info("Back button is pressed");
            if (!isBackPressed)
            {
                ShowExitConfirmationDialog();
                return;
            }
            Application.Quit();
            Log.Info("Application Closed");
        }

        public void ShowExitConfirmationDialog()
        {
            isBackPressed = true;
            _timeScaleFound = Time.timeScale;
            Time.timeScale = 0f;
            if (exitDialog.IsAlive()) exitDialog!.SetActive(true);
        }

        public void yesButton() => Application.Quit();

        public void noButton()
        {
            isBackPressed = false;
            Time.timeScale = _timeScaleFound;
            if (exitDialog.IsAlive()) exitDialog!.SetActive(false);
        }
    }
}
