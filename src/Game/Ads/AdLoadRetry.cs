using System;
using System.Collections;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Core;

namespace TorvikRide.Game.Ads
{
    /// <summary>
    /// The retry sequence every advert controller offers: while no advert is held, log the retry
    /// text, load, wait; once one is held, log the success text and end. There is no limit on the rounds.
    /// </summary>
    public static class AdLoadRetry
    {
        public static IEnumerator Until(Func<bool> held, Action load, float retryDelay, string retrying, string loaded)
        {
            while (!held())
            {
                Log.Info(retrying);
                load();
                yield return new WaitForSeconds(retryDelay);
            }
            Log.Info(loaded);
        }
    }
}
