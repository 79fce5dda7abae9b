using System;

namespace TorvikRide.Platform.Analytics
{
    /// <summary>The push-messaging side of the analytics SDK.</summary>
    public interface IPushMessaging
    {
        /// <summary>(sender, registration token).</summary>
        event Action<object, string>? TokenReceived;
        /// <summary>(sender, message).</summary>
        event Action<object, PushMessage>? MessageReceived;

        void SubscribeAsync(string topic, Action<TaskOutcome> onDone);
    }
}
