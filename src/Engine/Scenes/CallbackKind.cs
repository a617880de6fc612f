namespace TrainGame.Engine.Scenes;

/// <summary>The component callbacks the world calls by name in its log lines.</summary>
public enum CallbackKind
{
    Awake, OnEnable, OnDisable, Start, FixedUpdate, Update, LateUpdate,
    OnTriggerEnter, OnTriggerStay, OnTriggerExit, OnCollisionEnter,
    OnPointerDown, OnPointerDrag, OnPointerUp, OnApplicationPause, OnDestroy,
}
