namespace TorvikRide.Platform.Testing
{
    /// <summary>What a scripted full-screen advert does by itself once shown.</summary>
    public enum ScriptedShow
    {
        /// <summary>Stays open until the test closes it.</summary>
        Wait,
        /// <summary>Opens, then closes without a reward.</summary>
        Close,
        /// <summary>Opens, grants the reward, then closes.</summary>
        RewardThenClose,
        /// <summary>Fails to open.</summary>
        FailToOpen,
    }
}
