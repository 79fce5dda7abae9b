namespace TorvikRide.Game.MiniGames
{
    /// <summary>The kinds of step a story stop's walk back is made of.</summary>
    public enum ReturnStep
    {
        /// <summary>A pause of its own length.</summary>
        Wait,
        /// <summary>The hero is shown again and the stop waits out his current animation.</summary>
        WaitHeroAnimation,
        /// <summary>The vehicle and the hero come back out from behind the puzzle view.</summary>
        ShowVehicleAndHero,
        /// <summary>The camera glides to the hero over its own length.</summary>
        CameraToHero,
        /// <summary>The camera glides back to the vehicle over the frame's camera-back time.</summary>
        CameraBack,
        /// <summary>On a win the hero celebrates with a cheer; the stop waits out the celebration.</summary>
        Win,
        /// <summary>The hero turns for home and runs (or trudges) back to the vehicle.</summary>
        RunBack,
    }
}
