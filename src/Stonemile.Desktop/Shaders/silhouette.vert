// Drawn where something else is nearer. Brought this much toward the eye first, so that a figure's own arm or cape,
// or the ground at its feet, does not count as being in front of it.
void main()
{
    vec3 at = (world * vec4(position, 1.)).xyz;
    gl_Position = viewProjection * vec4(at + normalize(eye - at) * 1.3, 1.);
}
