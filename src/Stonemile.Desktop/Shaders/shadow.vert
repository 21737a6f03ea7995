// The view projection here is the sun's, or one that first presses everything flat onto the ground.
void main()
{
    vec4 at = world * vec4(position, 1.);
    gl_Position = viewProjection * vec4(at.x, max(at.y, 0.), at.z, 1.);
}
