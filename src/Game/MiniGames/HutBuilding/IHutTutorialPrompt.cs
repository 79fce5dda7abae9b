namespace TorvikRide.Game.MiniGames.HutBuilding
{
    /// <summary>
    /// The riding tutorial's prompt for the hut game: shown while the hut is being built, hidden
    /// when the building stops. The tutorial manager of the first levels answers it.
    /// </summary>
    public interface IHutTutorialPrompt
    {
        void StartMimsaTutorial();
        void StopMimsaTutorial();
    }
}
