/*
 * Lets a test raise push events and see which topics were subscribed to; events and answers all
 * arrive through PlatformDispatcher, after the call that caused them.
 */
using System;
using System.Collections.Generic;
using TorvikRide.Platform.Analytics;

namespace TorvikRide.Platform.Testing
{
    /// <summary>Push messages a test injects; topic subscriptions end as <see cref="SubscribeOutcome"/> says.</summary>
    public sealed class ScriptedPushMessaging : IPushMessaging
    {
        public event Action<object, string>? TokenReceived;
        public event Action<object, PushMessage>? MessageReceived;

        public TaskOutcome SubscribeOutcome { get; set; } = TaskOutcome.RanToCompletion;
        public List<string> Topics { get; } = new();
        /// <summary>
        /// Handlers of TokenReceived do not count here.
        /// </summary>
        public bool HasListeners => MessageReceived != null;

        /// <summary>
        /// Handlers are looked up when the post runs: one added after Inject but before then still
        /// gets the message, and with none it is dropped.
        /// </summary>
        public void Inject(PushMessage message) => PlatformDispatcher.Post(() => MessageReceived?.Invoke(this, message));

        public void SendToken(string token) => PlatformDispatcher.Post(() => TokenReceived?.Invoke(this, token));

        public void SubscribeAsync(string topic, Action<TaskOutcome> onDone)
        {
            Topics.Add(topic);
            var outcome = SubscribeOutcome;
            PlatformDispatcher.Post(() => onDone(outcome));
        }
    }
}
